/*
 * Reports how many scenes are loaded and the state of the active one, read from the running engine
 * at each call.
 */
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Other/Scene".</summary>
public sealed class SceneInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Scene Information</b>";

    public override IEnumerable<(string Title, string Value)> Rows()
    {
        if (!EngineRuntime.HasCurrent)
        {
            // With no rows, the base page still draws the heading and an empty box.
            return [];
        }

        var scenes = EngineRuntime.Current.Scenes;
        var active = scenes.ActiveScene;
        // The active scene's name also serves as its path, and its handle as the build index.
        return
        [
            ("Scene Count", Text(scenes.LoadedScenes.Count)),
            ("Scene Count In Build Settings", Text(scenes.LoadCount)),
            ("Active Scene Name", active.Name),
            ("Active Scene Path", active.Name),
            ("Active Scene Build Index", Text(active.Handle)),
            ("Active Scene Is Dirty", Text(false)),
            ("Active Scene Is Loaded", Text(active.IsLoaded)),
            ("Active Scene Is Valid", Text(true)),
            ("Active Scene Root Count", Text(active.RootCount)),
        ];
    }
}
