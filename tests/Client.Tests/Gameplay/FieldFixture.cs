using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Gameplay;

/// <summary>
/// A headless run with the shipped tables and content, a seeded random source and a record of the game's messages;
/// <see cref="Open"/> makes a play field from the shipped template.
/// </summary>
public sealed class FieldFixture : IDisposable
{
    public FieldFixture(int seed = 7)
    {
        Host = new HeadlessHost();
        Log = new RecordedLog();
        GameLayers.Register();
        RandomUtil.Source = new SystemRandomSource(seed);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        MergeRewardVOModel.Instance.Init();
        FruitsBornVOModel.Instance.Init();
        CommonVOModel.Instance.Init();
        LevelRewardVOModel.Instance.Init();
        LevelTaskVOModel.Instance.Init();
        ScheduleVOModel.Instance.Init();
        RewardTypeVOModel.Instance.Init();
        // the player record's manager outlives a run: each game here starts from a fresh record
        PreferencesMgr.Instance.SetCurScore(0);
        PreferencesMgr.Instance.SetMaxScore(0);
        PreferencesMgr.Instance.SetStage(1);
        foreach (var id in Recorded)
        {
            UICtrlDispatcher.Instance.AddListener(id, p => Posts.Add((id, p as int?)));
        }
    }

    /// <summary>The ids whose posts <see cref="Posts"/> records.</summary>
    public static readonly uint[] Recorded =
    [
        UICtrlMsg.FruitMerged, UICtrlMsg.FruitRemoved, UICtrlMsg.FruitDropped, UICtrlMsg.GameOver,
        UICtrlMsg.PlayCounterReset, UICtrlMsg.SetPlayPrgValue, UICtrlMsg.PlayStepAdded, UICtrlMsg.LevelPassed,
    ];

    public HeadlessHost Host { get; }

    public RecordedLog Log { get; }

    public List<(uint Id, int? Value)> Posts { get; } = [];

    public PlayField? Field { get; private set; }

    public FruitSpawner Spawner => Field!.Spawner!;

    public int CountPosts(uint id) => Posts.Count(p => p.Id == id);

    public int SumPosts(uint id) => Posts.Where(p => p.Id == id).Sum(p => p.Value ?? 0);

    public PlayField Open()
    {
        Field = PlayField.Create() ?? throw new InvalidOperationException("no field");
        Host.Step();
        return Field;
    }

    /// <summary>Design pixels across the 720-pixel screen for a world x inside the container.</summary>
    public static float ScreenXFor(float worldX) => 360f + (worldX * 100f);

    /// <summary>Drags the held fruit to <paramref name="worldX"/> and lets it go, then waits for the next fruit.</summary>
    public void DropAt(float worldX)
    {
        Host.StepUntil(() => Field!.Spawner!.newFruit is { isFrozen: true } && Field.Spawner.spawnTimer > FruitSpawner.DropGate, 120);
        Field!.DragX(ScreenXFor(worldX));
        Field.Press();
        Host.Step();
        Field.Release();
        Host.Step();
    }

    /// <summary>Every live fruit under the spawner that has been dropped.</summary>
    public List<FruitEny> Pile()
    {
        var list = new List<FruitEny>();
        var t = Spawner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var f = t.GetChild(i).SceneObject.GetComponent<FruitEny>();
            if (f is not null && f.SceneObject.ActiveSelf && f.isClick && !f.isRemoved)
            {
                list.Add(f);
            }
        }

        return list;
    }

    /// <summary>A fruit of <paramref name="level"/> put straight into the container at a local point of the spawner.</summary>
    public FruitEny Place(int level, float x, float y)
    {
        var fruit = Spawner.CreateMerged(level, new Vector3(x, y, 0f)) ?? throw new InvalidOperationException("no fruit");
        fruit.ClearScaleAnim();
        return fruit;
    }

    public void Dispose()
    {
        Field?.Dispose();
        Log.Dispose();
        Host.Dispose();
    }
}
