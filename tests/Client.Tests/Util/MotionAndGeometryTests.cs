using System.Numerics;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util;

public sealed class MotionAndGeometryTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CubicBezierAtHalfway() =>
        Assert.Equal(new Vector3(0.5f, 0.75f, 0f), BezierUtil.Cubic(Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), 0.5f));

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, false)] // a corner
    [InlineData(1f, 0.5f, false)] // on an edge
    [InlineData(1.5f, 0.5f, false)]
    public void PointInQuad(float x, float y, bool inside)
    {
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        Assert.Equal(inside, PointInQuadUtil.IsInQuad(new Vector2(x, y), corners));
    }

    [Theory]
    [InlineData(10f, 3f, 4f)] // within reach: exactly the target
    [InlineData(2.5f, 1.5f, 2f)]
    [InlineData(-5f, -3f, -4f)] // a negative reach moves away
    public void MoveTowards(float maxDistance, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0f), MotionUtil.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), maxDistance));

    [Fact]
    public void LerpMoverReachesTheEndAfterItsDurationAndStays()
    {
        var mover = new LerpMover();
        var at = Vector3.Zero;
        var to = new Vector3(8, 0, 0);
        for (var frame = 0; frame < 8; frame++)
        {
            _host.Step();
            at = mover.Step(Vector3.Zero, to, 2f);
            if (frame == 3)
            {
                Assert.Equal(new Vector3(4, 0, 0), at);
            }
        }

        Assert.Equal(to, at);
        _host.Step();
        Assert.Equal(to, mover.Step(Vector3.Zero, to, 2f));
    }

    [Fact]
    public void MoveFacingTurnsUpTowardsTheTargetThenMoves()
    {
        var mover = new SceneObject("mover").Transform;
        _host.Step();

        MotionUtil.MoveFacing(mover, new Vector3(10, 0, 0), speed: 4f, angleOffset: 0f);

        // facing +x: up (0, 1) turned to (1, 0); one 0.25 s frame at speed 4 moves one unit
        Assert.Equal(1f, mover.Position.X, 4);
        Assert.Equal(0f, mover.Position.Y, 4);
        var up = mover.TransformPoint(Vector2.UnitY) - mover.TransformPoint(Vector2.Zero);
        Assert.Equal(1f, up.X, 4);
    }

    [Fact]
    public void VectorConversions()
    {
        Assert.Equal(new Vector3(1, 2, 0), VectorConvertUtil.ToVector3([1, 2]));
        Assert.Equal(new Vector3(1, 2, 3), VectorConvertUtil.ToVector3([1, 2, 3]));
        Assert.Equal(Vector3.Zero, VectorConvertUtil.ToVector3([1, 2, 3, 4]));
        Assert.Equal(Vector3.Zero, VectorConvertUtil.ToVector3(null));
        Assert.Equal(Vector2.Zero, VectorConvertUtil.ToVector2([1, 2, 3]));
    }

    [Fact]
    public void DeltaTimeArgsRefreshesOneArrayInPlace()
    {
        var args = new DeltaTimeArgs();
        args.Init();
        _host.Step();

        var first = args.Get();
        var box = first[0];

        Assert.Equal(0.25f, (float)first[0]!);
        _host.Runtime.Clock.TimeScale = 0.5f;
        _host.Step();
        Assert.Same(first, args.Get());
        Assert.Same(box, first[0]);
        Assert.Equal(0.125f, (float)first[0]!);
    }
}
