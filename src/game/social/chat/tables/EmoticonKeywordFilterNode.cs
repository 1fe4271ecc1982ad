namespace Ostrel;

/// <summary>One node of the emoticon keyword trie: a character step, marked where a keyword ends.</summary>
public class EmoticonKeywordFilterNode
{
    public bool IsEndNode { get; private set; }

    public Dictionary<char, EmoticonKeywordFilterNode> Children { get; } = [];

    /// <summary>Adds the word from <paramref name="start"/> on, below this node.</summary>
    public void Insert(string word, int start)
    {
        var node = this;
        for (int i = start; i < word.Length; i++)
        {
            if (!node.Children.TryGetValue(word[i], out var child))
                node.Children[word[i]] = child = new EmoticonKeywordFilterNode();
            node = child;
        }
        node.IsEndNode = true;
    }

    /// <summary>Where the longest keyword that begins at <paramref name="start"/> ends (its last character); -1 when none begins there.</summary>
    public int Search(string text, int start)
    {
        int found = -1;
        var node = this;
        for (int i = start; i < text.Length && node.Children.TryGetValue(text[i], out var child); i++)
        {
            if (child.IsEndNode)
                found = i;
            node = child;
        }
        return found;
    }
}
