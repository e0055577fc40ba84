using Engine.RaylibBackend;
using Engine.Rendering;
using State = Engine.RaylibBackend.RaylibDrawOrder.DrawState;

namespace Engine.Tests.RaylibBackend;

public class RaylibDrawOrderTests
{
    private const uint Page = 1, Picture = 10, OtherPicture = 11, Font = 20;

    private static RaylibDrawOrder NewOrder() =>
        new(texture => texture == Page, (clip, region) => clip == 1 && region.X1 <= 100f);

    private static ScreenBox Box(float x, float y, float size = 10f) => new(x, y, x + size, y + size);

    private static List<int> Drawn(RaylibDrawOrder order)
    {
        var items = new List<int>();
        foreach (var d in order) items.Add(d.Item);
        return items;
    }

    private static State Parse(string code) => new(
        code[0] switch { 'P' => Page, 'T' => Font, 'A' => Picture, 'B' => OtherPicture, _ => 0 },
        code.Length > 1 && char.IsDigit(code[1]) ? code[1] - '0' : 0,
        code.Contains('o'),
        code.Contains('e'));

    private static void Add(RaylibDrawOrder order, int item, State state, ScreenBox box, bool alone = false) =>
        order.Add(item, false, state, box, box, alone);

    public static TheoryData<string, string[], float[], bool[], int[]> Cases => new()
    {
        // what, each item's state (P the page, T a font, C a plain colour, A and B pictures of their own; o the outline
        // pass, e an effect, a digit its scissor), its box's x (all at y 0, 10 wide), drawn alone, the drawing order
        { "a sprite joins its page past a text it does not touch",
            ["P", "T", "P"], [0, 20, 40], [false, false, false], [0, 2, 1] },
        { "a sprite stays after a text it touches",
            ["P", "T", "P"], [0, 20, 25], [false, false, false], [0, 1, 2] },
        { "a plain colour draws with the page",
            ["P", "T", "C"], [0, 20, 40], [false, false, false], [0, 2, 1] },
        { "an effect is never joined",
            ["Pe", "T", "Pe"], [0, 20, 40], [false, false, false], [0, 1, 2] },
        { "outline and face passes stay apart",
            ["To", "P", "T"], [0, 20, 40], [false, false, false], [0, 1, 2] },
        { "a scissored item joins only its own scissor",
            ["P1", "T", "P2"], [0, 20, 40], [false, false, false], [0, 1, 2] },
        { "an item the scissor holds joins the scissored group",
            ["P1", "T", "P"], [0, 20, 40], [false, false, false], [0, 2, 1] },
        { "an item the scissor does not hold does not",
            ["P1", "T", "P"], [0, 20, 140], [false, false, false], [0, 1, 2] },
        // floor backgrounds of their own files, each with a sprite on it: the second background overlaps nothing before
        // it and is drawn first, so both sprites are drawn together
        { "a picture of its own is drawn right after what it overlaps",
            ["A", "P", "B", "P"],
            [0, 0, 40, 40], [true, false, true, false], [2, 0, 1, 3] },
        { "a text's first glyph is not moved forward",
            ["A", "P", "T"], [0, 20, 40], [true, false, false], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ItemsThatShareNoPixelAreDrawnWithTheGroupOfTheirState(string what, string[] states, float[] x, bool[] alone, int[] expected)
    {
        var order = NewOrder();
        for (var i = 0; i < states.Length; i++) Add(order, i, Parse(states[i]), Box(x[i], 0), alone[i]);
        Assert.True(expected.SequenceEqual(Drawn(order)), what + ": " + string.Join(",", Drawn(order)));
    }

    [Fact]
    public void OverlappingItemsKeepTheirOrderAndFewerGroupsAreDrawn()
    {
        // Many small items of a few states scattered over a small window: wherever two overlap, the earlier is still
        // drawn first; and the groups are fewer than the state changes of the scene's own order.
        var random = new Random(46);
        for (var round = 0; round < 50; round++)
        {
            var order = NewOrder();
            var boxes = new List<ScreenBox>();
            var changes = 0;
            State? last = null;
            for (var i = 0; i < 200; i++)
            {
                var state = new State((uint)random.Next(0, 4) switch { 0 => Page, 1 => Font, 2 => Picture + (uint)random.Next(3), _ => 0 },
                    random.Next(3) == 0 ? 1 : 0, random.Next(4) == 0, random.Next(20) == 0);
                var box = Box(random.Next(0, 300), random.Next(0, 300), random.Next(2, 40));
                boxes.Add(box);
                if (state != last) changes++;
                last = state;
                Add(order, i, state, box, alone: state.Texture >= Picture && state.Texture < Font && !state.Effect);
            }
            var drawn = Drawn(order);
            Assert.Equal(Enumerable.Range(0, 200), drawn.Order());
            var at = new int[200];
            for (var p = 0; p < drawn.Count; p++) at[drawn[p]] = p;
            for (var a = 0; a < 200; a++)
                for (var b = a + 1; b < 200; b++)
                    if (RaylibDrawOrder.Overlap(boxes[a], boxes[b])) Assert.True(at[a] < at[b], $"round {round}: item {a} overlaps {b} but is drawn after it");
            Assert.True(order.Groups < changes, $"round {round}: {order.Groups} groups for {changes} state changes");
        }
    }

    [Fact]
    public void ClearingForgetsTheLastFrame()
    {
        var order = NewOrder();
        Add(order, 0, new State(Page, 0, false, false), Box(0, 0));
        order.Clear();
        Add(order, 5, new State(Font, 0, false, false), Box(0, 0));
        Assert.Equal([5], Drawn(order));
        Assert.Equal(1, order.Groups);
    }
}
