using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded video clip (the engine has no clip type yet, so none arrives).</summary>
public delegate void VideoClipLoadedHandler(EngineObject? clip);
