/*
 * Keeps a static map from key to node, which each finder fills when it wakes and GetObject reads.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>A registry of scene objects by key, filled as the objects wake.</summary>
public sealed class ObjectFinder : Component
{
    public static readonly SortedDictionary<string, Node?> ObjectList = new(StringComparer.Ordinal);

    public string Key = "";
    public Node? bank;
    public Node? BankGrid;

    protected override void Awake()
    {
        // A later object with the same key replaces the earlier one.
        ObjectList[Key] = Node;
        if (bank == null)
            return;
        ObjectList["Bank"] = bank;
        ObjectList["BankGrid"] = BankGrid;
    }

    /// <summary>
    /// An unknown key throws, but a BankGrid registered as null comes back as null.
    /// </summary>
    public static Node? GetObject(string key) =>
        ObjectList.TryGetValue(key, out var node) ? node : throw new KeyNotFoundException("No object registered under " + key + ".");
}
