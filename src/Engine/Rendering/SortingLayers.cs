namespace FruitMerge.Engine.Rendering;

/// <summary>
/// The named sorting layers. Renderers draw by layer value, then by sorting order; any int works as a layer,
/// the names are for templates and readers.
/// </summary>
public static class SortingLayers
{
    public const int Background = -100;
    public const int Default = 0;
    public const int Foreground = 100;
    public const int Effects = 200;

    private static readonly (string Name, int Value)[] Named =
    [
        (nameof(Background), Background),
        (nameof(Default), Default),
        (nameof(Foreground), Foreground),
        (nameof(Effects), Effects),
    ];

    public static bool TryGetValue(string? name, out int value)
    {
        foreach (var (n, v) in Named)
        {
            if (string.Equals(n, name, StringComparison.Ordinal))
            {
                value = v;
                return true;
            }
        }

        value = Default;
        return false;
    }

    /// <summary>The layer's name, or its number for an unnamed layer.</summary>
    public static string NameOf(int value)
    {
        foreach (var (n, v) in Named)
        {
            if (v == value)
            {
                return n;
            }
        }

        return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
