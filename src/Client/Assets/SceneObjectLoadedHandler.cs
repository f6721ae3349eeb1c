using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a new instance of a loaded template.</summary>
public delegate void SceneObjectLoadedHandler(SceneObject? sceneObject);
