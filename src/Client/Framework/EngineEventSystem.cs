using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework;

/// <summary>The UI event system's holder: kept across scene loads, with the event-system template below it.</summary>
public sealed class EngineEventSystem : SimpleSingletonComponent<EngineEventSystem>
{
    public const string TemplatePath = "Preset/EngineEventSystem/EngineEventSystem";

    /// <summary>The instantiated template; none when the build ships no template.</summary>
    public SceneObject? EventSystem { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.DontDestroyOnLoad(SceneObject);
        var content = EngineRuntime.Current.Content;
        if (content.Exists<ObjectTemplate>(TemplatePath) && content.TryLoad<ObjectTemplate>(TemplatePath) is { } template)
        {
            EventSystem = SceneObject.Instantiate(template, Transform);
        }

        LogUtil.Log("[EngineEventSystem]Init");
    }
}
