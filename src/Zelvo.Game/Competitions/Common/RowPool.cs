using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Competitions.Common;

/// <summary>The rows of a list: made as they are first needed, reused after, the ones not needed hidden.</summary>
public sealed class RowPool<T>(Func<string, Node> make, string prefix) where T : class
{
    private readonly List<T> made = [];

    public Node? Parent;

    /// <summary>Shows the first <paramref name="count"/> rows and hands them out in order.</summary>
    public IReadOnlyList<T> Show(int count)
    {
        while (made.Count < count && Parent != null)
        {
            var node = make(prefix + (made.Count + 1));
            Parent.Add(node);
            made.Add(node.Require<T>());
        }

        for (var i = 0; i < made.Count; i++)
            NodeOf(made[i])?.SetActive(i < count);
        return made.Take(count).ToList();
    }

    private static Node? NodeOf(T row) => (row as Component)?.Node;
}
