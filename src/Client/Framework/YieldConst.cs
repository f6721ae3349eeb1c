/*
 * Gives routines ready-made waits, so code that yields often need not allocate a new one each
 * time. The durations are also exposed as constants, and each timed wait is built from its
 * constant, so the two agree.
 */
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Framework;

/// <summary>Shared wait objects for routines; a wait holds no state, so one serves any number of routines.</summary>
public static class YieldConst
{
    /// <summary>
    /// Compile-time constants, so the static waits below can use them whatever the initialization
    /// order.
    /// </summary>
    public const float Seconds0_01 = 0.01f;
    public const float Seconds0_1 = 0.1f;
    public const float Seconds0_3 = 0.3f;
    public const float Seconds0_5 = 0.5f;
    public const float Seconds1 = 1f;
    public const float Seconds3 = 3f;
    public const float Seconds5 = 5f;

    public static readonly WaitForEndOfFrame WaitForEndOfFrame = WaitForEndOfFrame.Instance;
    public static readonly WaitForFixedStep WaitForFixedStep = WaitForFixedStep.Instance;
    public static readonly WaitForSeconds WaitForSeconds0_01 = new(Seconds0_01);
    public static readonly WaitForSeconds WaitForSeconds0_1 = new(Seconds0_1);
    public static readonly WaitForSeconds WaitForSeconds0_3 = new(Seconds0_3);
    public static readonly WaitForSeconds WaitForSeconds0_5 = new(Seconds0_5);
    public static readonly WaitForSeconds WaitForSeconds1 = new(Seconds1);
    public static readonly WaitForSeconds WaitForSeconds3 = new(Seconds3);
    public static readonly WaitForSeconds WaitForSeconds5 = new(Seconds5);
    /// <summary>
    /// Shares the one-second constant with WaitForSeconds1 but is a different wait type.
    /// </summary>
    public static readonly WaitForSecondsRealtime WaitForRealSeconds1 = new(Seconds1);
}
