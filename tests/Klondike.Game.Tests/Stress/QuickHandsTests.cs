using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Flow;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// A quick player on one classic game, drawing one or three: taps and drags cards, taps the stock, takes moves
/// back and makes them again, asks for hints, and presses undo while holding a card, with no pause or a few
/// frames between; the board is checked after every frame. The monkey spreads itself over every screen; this
/// one stays on the table, where moves in the air, refused cards shaking, draws and their undos overlap.
/// </summary>
[Trait("Category", "Stress")]
public class QuickHandsTests
{
    private const int Steps = 300;
    private const int RecentActions = 30;

    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 40));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void QuickPlay_KeepsEveryCardWhereTheModelHasIt(int seed)
    {
        using var scene = GameScene.Create(seed);
        // Odd seeds draw three cards at a time, even ones one.
        scene.Runtime.Preferences.SetInt(SceneManager.GAME_MODE, seed % 2 == 1 ? StoredKeys.DrawThree : StoredKeys.DrawOne);
        scene.StartAtHome();
        scene.StartClassicGame();
        Assert.Equal(seed % 2 == 1 ? GameData.eModeDraw.ThreeCard : GameData.eModeDraw.OneCard, scene.GameData.MODEDRAW);
        var random = new Random(seed);
        var recent = new Queue<string>();
        var checkedAtRest = 0;

        void Act(string action, Action frames)
        {
            recent.Enqueue(action);
            if (recent.Count > RecentActions)
            {
                recent.Dequeue();
            }
            frames();
        }

        void Frame(Action step)
        {
            step();
            if (GameScene.Shown(scene.Play.PopupController.Alpha) || scene.Table.isShowAnimation)
            {
                return;
            }
            var faults = BoardCensus.Places(scene.Model, scene.Builder.Stock);
            if (scene.Runtime.Tweens.ActiveCount == 0)
            {
                checkedAtRest++;
                faults.AddRange(BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
            }
            Assert.True(faults.Count == 0, $"seed {seed}: {string.Join("; ", faults)} after\n  {string.Join("\n  ", recent)}");
        }

        for (var step = 0; step < Steps; step++)
        {
            var card = CardPoint(scene, random);
            switch (random.Next(13))
            {
                case < 3:
                    Act($"tap {card}", () => { Frame(() => scene.Driver.Press(card)); Frame(() => scene.Driver.Release()); });
                    break;
                case 3:
                    var pile = scene.Driver.ToScreen(scene.Model.PosCollums[random.Next(GameData.TOTAL_COLLUM)]);
                    Act($"drag {card} to {pile}", () =>
                    {
                        Frame(() => scene.Driver.Press(card));
                        Frame(() => scene.Driver.DragTo(Vector2.Lerp(card, pile, 0.5f)));
                        Frame(() => scene.Driver.DragTo(pile));
                        Frame(() => scene.Driver.Release(pile));
                    });
                    break;
                case 4:
                    Act($"press {card}, Ctrl+Z, release", () =>
                    {
                        Frame(() => scene.Driver.Press(card));
                        Frame(() => scene.Driver.PressKey(Key.Z, control: true));
                        Frame(() => scene.Driver.Release());
                    });
                    break;
                case 5 or 6:
                    Act("stock", () => Click(scene.Driver.ToScreen(scene.Model.GetPositionOrigin())));
                    break;
                case 7 or 8:
                    Act("undo", () => Click(Centre(scene, "PlayGame/BottomBar/Undo")));
                    break;
                case 9:
                    Act("Ctrl+Y", () => Frame(() => scene.Driver.PressKey(Key.Y, control: true)));
                    break;
                case 10:
                    Act("hint", () => Click(Centre(scene, "PlayGame/BottomBar/Hint")));
                    break;
                default:
                    var wait = random.Next(1, 20);
                    Act($"wait {wait}", () =>
                    {
                        for (var i = 0; i < wait; i++)
                        {
                            Frame(() => scene.Driver.Frames(1));
                        }
                    });
                    break;
            }
        }

        Assert.True(checkedAtRest > 0, $"seed {seed}: the table was never at rest");

        void Click(Vector2 point)
        {
            Frame(() => scene.Driver.Press(point));
            Frame(() => scene.Driver.Release());
        }
    }

    /// <summary>A point on a random card as it lies now, a little off its centre.</summary>
    private static Vector2 CardPoint(GameScene scene, Random random)
    {
        var cards = scene.Table.Cards;
        var p = cards[random.Next(cards.Length)].Transform.WorldPosition;
        var jitter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.6f;
        return scene.Driver.ToScreen(new Vector2(p.X, p.Y) + jitter);
    }

    private static Vector2 Centre(GameScene scene, string path) =>
        scene.Object(path).RectTransform?.ScreenRect?.Center ?? throw new InvalidOperationException($"{path} is not on a canvas.");
}
