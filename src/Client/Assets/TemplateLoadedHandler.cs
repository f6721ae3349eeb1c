using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded object template.</summary>
public delegate void TemplateLoadedHandler(ObjectTemplate? template);
