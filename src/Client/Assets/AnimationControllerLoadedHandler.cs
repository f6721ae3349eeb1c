using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded animation controller (the engine has no controller type yet, so none arrives).</summary>
public delegate void AnimationControllerLoadedHandler(EngineObject? controller);
