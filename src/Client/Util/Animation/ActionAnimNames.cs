/*
 * Pairs the names of the action states with the integer hashes the animator derives from them, and
 * gives the 30 frames a second timing beside them. The hashes are computed from the name constants
 * once, when the class is initialised, so renaming a state here changes its hash with it.
 */
using FruitMerge.Engine.Animation;

namespace FruitMerge.Client.Util.Animation;

/// <summary>The standard action state names and the animator's hashes of them.</summary>
public static class ActionAnimNames
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Atk = "Atk";
    public const string Skill = "Skill";
    public const string Dizzy = "Dizzy";
    public const string Rise = "Rise";

    public const int FrameRate = 30;
    /// <summary>
    /// 1 / 30, about 0.0333 seconds; the float literal matters, as integer division would give 0.
    /// </summary>
    public const float FrameTime = 1f / FrameRate;

    // carried with the names; nothing in the game reads them
    public const float Factor = 2.6666667f;
    public const int Count0 = 6;
    public const int Count1 = 8;
    public const int Count2 = 10;
    public const int Count3 = 10;
    public const int Count4 = 6;
    public const int Count5 = 6;

    public static readonly int IdleHash = Animator.StringToHash(Idle);
    public static readonly int MoveHash = Animator.StringToHash(Move);
    public static readonly int AtkHash = Animator.StringToHash(Atk);
    public static readonly int SkillHash = Animator.StringToHash(Skill);
    public static readonly int DizzyHash = Animator.StringToHash(Dizzy);
    public static readonly int RiseHash = Animator.StringToHash(Rise);
}
