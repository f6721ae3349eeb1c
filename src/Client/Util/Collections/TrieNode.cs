namespace FruitMerge.Client.Util.Collections;

/// <summary>One text unit of a <see cref="TrieWordFilter"/>; <see cref="flag"/> 1 ends a word here.</summary>
public sealed class TrieNode
{
    public char character;

    public int flag;

    public readonly List<TrieNode> children = [];

    public TrieNode(char character)
    {
        this.character = character;
    }

    /// <summary>The first child of that unit, in the order added.</summary>
    public TrieNode? Child(char unit)
    {
        foreach (var child in children)
        {
            if (child.character == unit)
            {
                return child;
            }
        }

        return null;
    }
}
