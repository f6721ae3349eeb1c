using System.Globalization;

namespace FruitMerge.Client.Util;

public static partial class RandomUtil
{
    /// <summary>Rounded half up to <paramref name="digits"/> decimals, in single precision.</summary>
    public static float RoundTo(float value, int digits)
    {
        var scale = MathF.Pow(10f, digits);
        return MathF.Floor((value * scale) + 0.5f) / scale;
    }

    public static int RoundHalfUp(float value) => (int)RoundTo(value, 0);

    /// <summary>Nearest whole number, halves to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Near equality relative to the size of the numbers.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static bool NearlyEqual(float a, float b) => MathF.Abs(a - b) < Epsilon;

    public static bool RoughlyEqual(float a, float b) => MathF.Abs(a - b) < 0.05f;

    /// <summary>Fixed point with one decimal, in the invariant culture.</summary>
    public static string FormatOneDecimal(float value) => value.ToString("f1", CultureInfo.InvariantCulture);

    public static bool IsOdd(int value) => (value & 1) != 0;

    public static bool IsEven(int value) => (value & 1) == 0;

    public static float DegToRad(float degrees) => Pi * degrees / 180f;

    public static float RadToDeg(float radians) => radians * 180f / Pi;

    public static float TravelTime(float from, float to, float speed) => MathF.Abs(to - from) / speed;

    public static float TravelTime(float distance, float speed) => distance / speed;

    /// <summary>t wrapped into [0, length].</summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>The shortest signed angle from a to b, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        var delta = Repeat(b - a, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float MoveTowardsValue(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
