/*
 * Supplies the animator tests with clips, controllers and animated objects. Hold writes clip JSON
 * for pasting into controller JSON, Controller parses that, Make puts the result on a new object,
 * and X reads the position the playing clip wrote, so a test can tell states apart by one number.
 */
using System.Globalization;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Tests.Animation;

/// <summary>Small controllers written in place: states whose clips hold position.x at one value.</summary>
internal static class AnimatorFixture
{
    /// <summary>A clip holding position.x at <paramref name="x"/> over <paramref name="length"/> seconds.</summary>
    public static string Hold(float x, float length = 1f, bool loop = false, string extra = "") =>
        string.Create(CultureInfo.InvariantCulture, $$"""
            { "length": {{length}}, "loop": {{(loop ? "true" : "false")}},
              "curves": [ { "property": "position.x", "keys": [ [0, {{x}}], [{{length}}, {{x}}] ] } ] {{extra}} }
            """);

    /// <summary>
    /// The clip loader always returns null, so clips must be written inline; a path would not
    /// resolve here.
    /// </summary>
    public static AnimatorController Controller(string json)
    {
        var c = AnimatorControllerReader.Parse("test", json, loadClip: _ => null);
        Assert.NotNull(c);
        return c;
    }

    /// <summary>
    /// Call this only while a host is alive, as the tests do.
    /// </summary>
    public static (SceneObject Obj, Animator Animator) Make(RuntimeAnimatorController controller, string name = "fruit")
    {
        var obj = new SceneObject(name);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return (obj, animator);
    }

    /// <summary>
    /// Shows the pose last applied, which can lag behind the current state until a step runs.
    /// </summary>
    public static float X(this Animator a) => a.Transform.LocalPosition.X;
}
