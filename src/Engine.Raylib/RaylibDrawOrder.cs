using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>
/// The order a frame's items are drawn in, grouped so that fewer texture, scissor and pass changes split the batch:
/// each is a draw call, and a draw call costs a software renderer far more than a quad. An item joins the latest group
/// drawn with the same state that no group after it overlaps, and is drawn with that group. A picture of its own file
/// (a floor's background) that joins none is drawn right after the last group it overlaps, so that the sprites over it
/// may join the groups before; anything else starts a group at the end (moved forward, the glyphs of a text would split
/// into a group each). Only items that cover no common pixel change places, so the picture is the same.
/// </summary>
internal sealed class RaylibDrawOrder
{
    // Groups an item looks back through for one to join.
    private const int MaxGroupsBack = 32;

    private readonly Func<uint, bool> _isPage;
    private readonly Func<int, ScreenBox, bool> _clipHolds;
    private readonly List<Group> _groups = new();
    private readonly List<Entry> _entries = new();

    /// <param name="isPage">Whether a texture is a page of sprites (a plain colour draws with any page).</param>
    /// <param name="clipHolds">Whether a clip's scissor lets all of a region through (an item that needs none may draw under it).</param>
    public RaylibDrawOrder(Func<uint, bool> isPage, Func<int, ScreenBox, bool> clipHolds)
    {
        _isPage = isPage;
        _clipHolds = clipHolds;
    }

    /// <summary>How many groups the items fell into.</summary>
    public int Groups => _groups.Count;

    /// <summary>Forgets the items of the last frame.</summary>
    public void Clear()
    {
        _groups.Clear();
        _entries.Clear();
    }

    /// <summary>
    /// Adds the next item in the scene's order: drawn with <paramref name="state"/>, touching no pixel outside
    /// <paramref name="box"/>, inside <paramref name="region"/> (what a scissor must let through);
    /// <paramref name="alone"/> for a picture of its own file, which may be drawn earlier.
    /// </summary>
    public void Add(int item, bool cut, DrawState state, ScreenBox box, ScreenBox region, bool alone)
    {
        var groups = CollectionsMarshal.AsSpan(_groups);
        var entry = _entries.Count;
        _entries.Add(new Entry(item, cut, -1));
        var g = groups.Length - 1;
        for (; g >= 0 && g >= groups.Length - MaxGroupsBack; g--)
        {
            ref var group = ref groups[g];
            if (Joins(state, group.State, region))
            {
                var entries = CollectionsMarshal.AsSpan(_entries);
                entries[group.Last] = entries[group.Last] with { Next = entry };
                group = group with { Box = Union(group.Box, box), Last = entry };
                return;
            }
            if (Overlap(group.Box, box)) break;
        }
        _groups.Insert(alone ? g + 1 : groups.Length, new Group(state, box, entry, entry));
    }

    /// <summary>The items in drawing order.</summary>
    public Enumerator GetEnumerator() => new(CollectionsMarshal.AsSpan(_groups), CollectionsMarshal.AsSpan(_entries));

    // An effect is never joined; an item that needs no scissor draws under one that holds it; a plain colour draws with any page.
    private bool Joins(DrawState item, DrawState group, ScreenBox region) =>
        !item.Effect && !group.Effect && item.Outline == group.Outline
        && (item.Texture == group.Texture || item.Texture == 0 && _isPage(group.Texture))
        && (item.Clip == group.Clip || item.Clip == 0 && _clipHolds(group.Clip, region));

    /// <summary>Whether two boxes share a pixel.</summary>
    internal static bool Overlap(ScreenBox a, ScreenBox b) => a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    /// <summary>The box around both.</summary>
    internal static ScreenBox Union(ScreenBox a, ScreenBox b) =>
        new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));

    /// <summary>What an item is drawn with: a texture (0: a plain colour), the scissor (0: none), the glyphs' outline pass, or an effect (drawn alone).</summary>
    public readonly record struct DrawState(uint Texture, int Clip, bool Outline, bool Effect);

    /// <summary>An item to draw and whether it is cut to the dirty tiles.</summary>
    public readonly record struct Drawn(int Item, bool Cut);

    internal readonly record struct Group(DrawState State, ScreenBox Box, int First, int Last);

    internal readonly record struct Entry(int Item, bool Cut, int Next);

    /// <summary>Walks the groups in order, each group's items in the order they were added.</summary>
    public ref struct Enumerator
    {
        private readonly ReadOnlySpan<Group> _groups;
        private readonly ReadOnlySpan<Entry> _entries;
        private int _group;
        private int _entry;

        internal Enumerator(ReadOnlySpan<Group> groups, ReadOnlySpan<Entry> entries)
        {
            _groups = groups;
            _entries = entries;
            _group = -1;
            _entry = -1;
        }

        public readonly Drawn Current => new(_entries[_entry].Item, _entries[_entry].Cut);

        public bool MoveNext()
        {
            if (_entry >= 0) _entry = _entries[_entry].Next;
            while (_entry < 0)
            {
                if (++_group >= _groups.Length) return false;
                _entry = _groups[_group].First;
            }
            return true;
        }
    }
}
