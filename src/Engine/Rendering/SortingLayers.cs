using System.Globalization;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// The named sorting layers. Renderers draw by layer value, then by sorting order; any int works as a layer,
/// the names are for templates and readers. The engine names "Background", "Default", "Foreground" and
/// "Effects"; a game adds its own at start-up with <see cref="Add"/>, which last until the engine's last live run ends.
/// Each name has a stable id (Default's is 0) and a value, and no two names share a value.
/// </summary>
public static class SortingLayers
{
    public const int Background = -100;
    public const int Default = 0;
    public const int Foreground = 100;
    public const int Effects = 200;

    // kept in ascending value, which is drawing order
    private static readonly List<SortingLayerEntry> Table = [];
    private static int _nextId;

    static SortingLayers() => ResetRun();

    /// <summary>Every named layer in drawing order.</summary>
    public static IReadOnlyList<SortingLayerEntry> All => Table;

    /// <summary>
    /// Names the layer of <paramref name="value"/> and returns its id. Adding a name again with its own value
    /// returns its id; an empty name, a name with another value, or a value another name has is logged and gives -1.
    /// </summary>
    public static int Add(string name, int value)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            EngineLog.Error("[SortingLayers]a sorting layer needs a name that is not empty");
            return -1;
        }

        foreach (var e in Table)
        {
            if (string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                if (e.Value == value)
                {
                    return e.Id;
                }

                EngineLog.Error($"[SortingLayers]{name} has the value {e.Value} already; {value} is refused");
                return -1;
            }

            if (e.Value == value)
            {
                EngineLog.Error($"[SortingLayers]the value {value} is {e.Name}'s already; {name} is refused");
                return -1;
            }
        }

        var entry = new SortingLayerEntry(_nextId++, name, value);
        var at = 0;
        while (at < Table.Count && Table[at].Value < value)
        {
            at++;
        }

        Table.Insert(at, entry);
        return entry.Id;
    }

    public static bool TryGetValue(string? name, out int value)
    {
        foreach (var e in Table)
        {
            if (string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                value = e.Value;
                return true;
            }
        }

        value = Default;
        return false;
    }

    /// <summary>The id of the named layer, or -1.</summary>
    public static int NameToId(string? name)
    {
        foreach (var e in Table)
        {
            if (string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                return e.Id;
            }
        }

        return -1;
    }

    /// <summary>The name of the layer with the id; empty for an unknown id.</summary>
    public static string IdToName(int id) => TryGetById(id, out var e) ? e.Name : string.Empty;

    /// <summary>The value renderers sort by for the id; <see cref="Default"/> for an unknown id.</summary>
    public static int GetLayerValueFromId(int id) => TryGetById(id, out var e) ? e.Value : Default;

    /// <summary>The value renderers sort by for the name; <see cref="Default"/> for an unknown name.</summary>
    public static int GetLayerValueFromName(string? name) => TryGetValue(name, out var value) ? value : Default;

    /// <summary>The layer's name, or its number for an unnamed layer.</summary>
    public static string NameOf(int value)
    {
        foreach (var e in Table)
        {
            if (e.Value == value)
            {
                return e.Name;
            }
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the engine's own names. Called when the engine's last live run ends.</summary>
    internal static void ResetRun()
    {
        Table.Clear();
        _nextId = 0;
        Add(nameof(Default), Default);
        Add(nameof(Background), Background);
        Add(nameof(Foreground), Foreground);
        Add(nameof(Effects), Effects);
    }

    private static bool TryGetById(int id, out SortingLayerEntry entry)
    {
        foreach (var e in Table)
        {
            if (e.Id == id)
            {
                entry = e;
                return true;
            }
        }

        entry = default;
        return false;
    }
}
