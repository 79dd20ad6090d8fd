/*
 * Checks what a change of screen size does: listeners hear of it, stretched elements follow it,
 * and tweens under way can be carried into a new layout. The first two go through Runtime.Resize,
 * while the last calls Tweens.Reframe directly and moves the object itself, as a caller has to.
 * Each case has a fresh runtime from RuntimeDriver.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

public sealed class ResizeTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    private GameRuntime Runtime => _driver.Runtime;

    [Fact]
    public void Resize_TellsItsListenersOnceForEachNewSize()
    {
        var heard = new List<(int, int)>();
        // The listener reads the size from the runtime, so the new values must be in place before
        // the event is raised.
        Runtime.ScreenResized += () => heard.Add((Runtime.ScreenWidth, Runtime.ScreenHeight));

        Runtime.Resize(2276, 1280);
        Runtime.Resize(2276, 1280);
        Runtime.Resize(720, 1600);

        Assert.Equal([(2276, 1280), (720, 1600)], heard);
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Resize(0, 1280));
    }

    /// <summary>
    /// On a stretched axis Size is added to the screen: a width of 300 becomes 2276 + 300 = 2576.
    /// Centred, that element starts at (2276 - 2576) / 2 = -150.
    /// </summary>
    public static TheoryData<bool, bool, float, float> Stretches => new()
    {
        { false, false, 300f, 200f },
        { true, false, 2276f + 300f, 200f },
        { false, true, 300f, 1280f + 200f },
        { true, true, 2276f + 300f, 1280f + 200f },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void Stretch_AnElementFollowsTheScreenOnTheAxesItStretches(bool wide, bool tall, float width, float height)
    {
        var canvas = Runtime.CreateCanvas("Canvas");
        var panel = Runtime.CreateObject("Panel", canvas).RectTransform!;
        panel.StretchWidth = wide;
        panel.StretchHeight = tall;
        panel.Size = new Vector2(300f, 200f);

        Runtime.Resize(2276, 1280);

        var rect = panel.ScreenRect!.Value;
        Assert.Equal(new RectF((2276f - width) / 2f, (1280f - height) / 2f, width, height), rect);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Reframe_CarriesAMoveAndAScaleOnFromWhereTheyHadGot(int framesBefore)
    {
        var card = Runtime.CreateObject("Card");
        card.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var other = Runtime.CreateObject("Other");
        var move = Runtime.Tweens.Move(card, new Vector3(6f, 0f, -5f), 0.1f);
        Runtime.Tweens.ScaleX(card, 1f, 0.1f);
        Runtime.Tweens.Move(other, new Vector3(6f, 0f, 0f), 0.1f);
        _driver.Frames(framesBefore);

        static Vector3 Double(Vector3 p) => new(p.X * 2f, p.Y * 2f, p.Z);
        // Reframe adjusts the tweens of the chosen target and leaves the object to the caller, so
        // the next two statements apply the same change to its position and scale. The other
        // object is not chosen and must still end at x = 6.
        Runtime.Tweens.Reframe(target => target == card, Double, 0.5f);
        card.Transform.WorldPosition = Double(card.Transform.WorldPosition);
        card.Transform.LocalScale = card.Transform.LocalScale with { X = card.Transform.LocalScale.X * 0.5f };
        _driver.Frames(1);
        var x = card.Transform.WorldPosition.X;
        _driver.Frames(10);

        Assert.False(move.IsActive);
        Assert.Equal(new Vector3(12f, 0f, -5f), card.Transform.WorldPosition);
        Assert.Equal(0.5f, card.Transform.LocalScale.X);
        Assert.Equal(new Vector3(6f, 0f, 0f), other.Transform.WorldPosition);
        // On its way from the doubled start, not jumping back to the old path.
        Assert.InRange(x, 2f * 6f * framesBefore / 6f, 12f);
    }
}
