using System.Numerics;

namespace FruitMerge.Client.Util;

/// <summary>Places out of sight, where objects wait until they are shown.</summary>
public static class FarPositionConsts
{
    public const int NearZ = 0;
    public const int Ten = 10;
    public const int HundredUnits = 100;
    public const int FarZ = 0;
    public const int FarUnits = 10000;

    public static readonly Vector3 Near = new(HundredUnits, HundredUnits, NearZ);
    public static readonly Vector3 Far = new(FarUnits, FarUnits, FarZ);
}
