using System.Runtime.CompilerServices;

namespace FruitMerge.Engine.Core;

/// <summary>A component's place in each of the five callback lists, plus one (0: not in that list).</summary>
[InlineArray(5)]
internal struct CallbackSlots
{
    private int _first;
}
