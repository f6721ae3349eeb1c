using FruitMerge.Client.Config;

namespace FruitMerge.Client.Tests.Config;

/// <summary>A row of the fixture tables.</summary>
public sealed class FixtureVO : BaseVO
{
    public string name = string.Empty;

    public int[] values = [];
}

/// <summary>A Local table keyed by key and static key that keeps its raw rows too.</summary>
public sealed class LocalFixtureVOModel : VOModel<LocalFixtureVOModel, FixtureVO>
{
    public override string DescName => "fixture/local.xlsx";

    public override string VOName => "LocalFixture";

    public override VOIdentifyType IdentifyType => VOIdentifyType.Local;

    public override IReadOnlyList<string> HeadFields => ["id", "key", "name", "values"];

    public override bool HasStringKey => true;

    public override bool HasStaticField => true;

    public override bool IsFieldKeyObjDict => true;
}

/// <summary>A client table read from the shipped, cached or rollback document.</summary>
public sealed class ClientFixtureVOModel : VOModel<ClientFixtureVOModel, FixtureVO>
{
    public override string DescName => "fixture/client.xlsx";

    public override string VOName => "ClientFixture";

    public override VOIdentifyType IdentifyType => VOIdentifyType.All;

    public override IReadOnlyList<string> HeadFields => ["id", "name", "values"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;
}

/// <summary>A second client table of the same document.</summary>
public sealed class OtherFixtureVOModel : VOModel<OtherFixtureVOModel, FixtureVO>
{
    public override string DescName => "fixture/other.xlsx";

    public override string VOName => "OtherFixture";

    public override VOIdentifyType IdentifyType => VOIdentifyType.Client;

    public override IReadOnlyList<string> HeadFields => ["id", "name"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;
}
