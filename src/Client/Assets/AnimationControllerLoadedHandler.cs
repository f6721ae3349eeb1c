using FruitMerge.Engine.Animation;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded animation controller.</summary>
public delegate void AnimationControllerLoadedHandler(RuntimeAnimatorController? controller);
