/*
 * Holds a value, an ordered list of child nodes and a link back to the parent. Add and Disconnect
 * are where these links change, and each updates both sides. The navigation properties are built
 * from one another over the live lists with nothing cached, so each enumeration walks the tree
 * again. Only a root can be attached, so moving a node means disconnecting it first.
 */
namespace Amberlane.Game;

/// <summary>A node of a general tree. Enumerating it gives its children's values.</summary>
public sealed class Node<T>(T value) : IEnumerable<T>
{
    private readonly List<Node<T>> _children = [];

    public T Value { get; set; } = value;

    public Node<T>? Parent { get; private set; }

    public bool IsRoot => Parent == null;

    public Node<T> Root => Parent?.Root ?? this;

    /// <summary>
    /// A root has level 0, its grandchildren level 2. Each read climbs to the root.
    /// </summary>
    public int Level => Ancestors.Count();

    public IEnumerable<Node<T>> Children => _children;

    public IEnumerable<Node<T>> SelfAndChildren => Children.Prepend(this);

    public IEnumerable<Node<T>> Siblings => SelfAndSiblings.Where(node => node != this);

    public IEnumerable<Node<T>> SelfAndSiblings => Parent?.Children ?? OtherExtensions.ToIEnumarable(this);

    /// <summary>Nearest first.</summary>
    public IEnumerable<Node<T>> Ancestors => Parent?.SelfAndAncestors ?? [];

    public IEnumerable<Node<T>> SelfAndAncestors => Ancestors.Prepend(this);

    /// <summary>Depth first, in child order.</summary>
    public IEnumerable<Node<T>> Descendants => Children.SelectMany(child => child.SelfAndDescendants);

    /// <summary>
    /// The node comes before its subtree: for a with children b and c, where b has a child d, this
    /// gives a, b, d, c.
    /// </summary>
    public IEnumerable<Node<T>> SelfAndDescendants => Descendants.Prepend(this);

    public IEnumerable<Node<T>> All => Root.SelfAndDescendants;

    public IEnumerable<Node<T>> SameLevel => SelfAndSameLevel.Where(node => node != this);

    public IEnumerable<Node<T>> SelfAndSameLevel => GetNodesAtLevel(Level);

    /// <summary>
    /// Visits the whole tree and works out the level of each node by climbing. A level deeper than
    /// the tree gives an empty sequence.
    /// </summary>
    public IEnumerable<Node<T>> GetNodesAtLevel(int level) => All.Where(node => node.Level == level);

    public Node<T> Add(T value, int index = -1) => Add(new Node<T>(value), index);

    /// <summary>Adds a root as a child before the one at <paramref name="index"/>, or with -1 at the end.</summary>
    public Node<T> Add(Node<T> child, int index = -1)
    {
        // The checks come before any change, so a refused child leaves both trees as they were.
        // With three children, -1 to 2 are accepted; with none, just -1.
        Refuse(index < -1, "The index can not be lower then -1", index);
        Refuse(
            index >= _children.Count,
            "The index ({0}) can not be higher then index of the last iten. " +
            "Use the AddChild() method without an index to add at the end",
            index);
        Refuse(!child.IsRoot, "The child node with value [{0}] can not be added because it is not a root node.", child);
        Refuse(child == this, "The childnode with value [{0}] can not be added to itself or its descendants.", child);
        // The child is a root here, so this catches a tree being hung below its own descendant.
        // That would form a cycle, and Root would recurse without end.
        Refuse(child == Root, "The child node with value [{0}] is the rootnode of the parent.", child);
        child.Parent = this;
        _children.Insert(index == -1 ? _children.Count : index, child);
        return child;
    }

    public Node<T> AddFirstChild(T value) => AddFirstChild(new Node<T>(value));

    /// <summary>
    /// Add refuses index 0 on an empty list, so the first child is appended instead.
    /// </summary>
    public Node<T> AddFirstChild(Node<T> child) => Add(child, _children.Count == 0 ? -1 : 0);

    public Node<T> AddFirstSibling(T value) => AddFirstSibling(new Node<T>(value));

    public Node<T> AddFirstSibling(Node<T> sibling) => ParentOfSiblings().AddFirstChild(sibling);

    public Node<T> AddLastSibling(T value) => AddLastSibling(new Node<T>(value));

    public Node<T> AddLastSibling(Node<T> sibling) => ParentOfSiblings().Add(sibling);

    public Node<T> AddParent(T value) => AddParent(new Node<T>(value));

    public Node<T> AddParent(Node<T> parent)
    {
        Refuse(!IsRoot, "This node [{0}] already has a parent", this);
        // This node goes last among the parent's children, and the checks in Add apply. The new
        // parent may itself sit inside a larger tree.
        parent.Add(this);
        return parent;
    }

    public void Disconnect()
    {
        var parent = Parent ?? throw new InvalidOperationException(
            "The root node [{0}] can not get disconnected from a parent.".FormatInvariant(Value));
        // Just the link upwards is cut: the node keeps its children and becomes the root of its
        // own tree.
        parent._children.Remove(this);
        Parent = null;
    }

    public IEnumerator<T> GetEnumerator() => _children.Select(child => child.Value).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "{0}".FormatInvariant(Value);

    private static void Refuse(bool wrong, string message, object subject)
    {
        if (wrong)
        {
            throw new ArgumentException(message.FormatInvariant(subject));
        }
    }

    private Node<T> ParentOfSiblings() => Parent ?? throw new InvalidOperationException("A root node has no siblings.");
}
