namespace FruitMerge.Client.Config;

/// <summary>
/// The descriptor every table fills in (its generated model says what it is) and the face a row points back to.
/// The rows and their look-ups live in <see cref="VOModel{TModel, TVO}"/>.
/// </summary>
public abstract class VOModel : IVOModel
{
    /// <summary>The table's source sheet, for log lines.</summary>
    public abstract string DescName { get; }

    /// <summary>"Config" for every table; not read at run time.</summary>
    public virtual string FileName => ConfigDefaults.ConfigFileName;

    /// <summary>The table's name: its member in the configuration document and its registered name.</summary>
    public abstract string VOName { get; }

    public abstract VOIdentifyType IdentifyType { get; }

    /// <summary>The column names in order, "id" first.</summary>
    public abstract IReadOnlyList<string> HeadFields { get; }

    /// <summary>The rows are indexed by their "key" too.</summary>
    public abstract bool HasStringKey { get; }

    /// <summary>A key/value table: rows indexed by "staticKey", and its reader class filled after every parse.</summary>
    public abstract bool HasStaticField { get; }

    /// <summary>Every keyed row is also kept as its raw members (only the language table).</summary>
    public virtual bool IsFieldKeyObjDict => false;

    public abstract void Init();

    public VOIdentifyType GetIdentifyType() => IdentifyType;

    public abstract void ReleaseAsset();

    public abstract void Dispose();

    /// <summary>Whether a key/value row has the static key.</summary>
    public abstract bool ContainsStaticKey(string staticKey);

    /// <summary>The value of the key/value row with the static key; none (logged) when there is no such row.</summary>
    public abstract object? GetStaticValue(string staticKey);
}
