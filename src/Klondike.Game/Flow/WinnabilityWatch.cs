using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Game.Platform;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// Keeps a solver working on the game in play, on a thread of its own: any change of the game (a move, an
/// undo, a draw, a new deal) cancels the search under way and starts one for the new position, and no
/// frame ever waits for it. Once the position is settled the header's quiet marker says whether the game
/// can still be won; the table asks it for the next move of a winning line and whether a loss is proved.
/// The window is never woken for an answer: the marker follows at the next frame (the game's clock ticks
/// every second), and the table's questions take an answer in as they ask.
/// </summary>
public sealed class WinnabilityWatch : GameComponent
{
    /// <summary>How long one position is searched before it stays unknown.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(10);

    public const string WinnableText = "可以获胜";
    public const string CannotWinText = "这局已无法获胜";

    /// <summary>The header's marker; empty until the position is settled.</summary>
    public Text Marker = null!;

    private readonly GamePosition asked = new();
    private SolverRunner? runner;
    private bool hasAsked;
    private int askedHash;
    private int askedId;
    private GameData.eModeDraw askedMode;
    private SolveResult? settled;
    private string? shownText;
    private WinnableDeals? deals;

    /// <summary>Whether the marker may show; a setting hides it for players who would rather not know.</summary>
    public bool ShowsMarker => StoredKeys.ShowWinnable.ReadInRange(Runtime.Preferences) == 1;

    /// <summary>Whether every new deal is to be one the solver has proved winnable.</summary>
    public bool WinnableDealsOnly => StoredKeys.WinnableDealsOnly.ReadInRange(Runtime.Preferences) == 1;

    /// <summary>
    /// The proved-winnable deals found in the background for the setting "Winnable deals only"; which deals
    /// are tried comes from the table's random source, as every other deal does.
    /// </summary>
    public WinnableDeals Deals => deals ??= new WinnableDeals(Run.Table.Random.Range(0, int.MaxValue));

    /// <summary>A search is asked for and its answer not yet in.</summary>
    public bool IsSolving => hasAsked && settled is null;

    /// <summary>The settled answer for the game exactly as it is now, or null; an answer just in is taken at once.</summary>
    public SolveResult? Settled
    {
        get
        {
            TakeAnswer();
            return settled is not null && askedMode == GameData.MODEDRAW && asked.Equals(Run.Compute.Game) ? settled : null;
        }
    }

    /// <summary>The solver's thread, for tests that must wait for an answer without stepping frames.</summary>
    public SolverRunner? Runner => runner;

    protected override void Awake() => Run.Publish(this);

    protected override void Start() => PrepareDeals();

    /// <summary>With "Winnable deals only" on, a proved deal is made ready for each draw mode.</summary>
    public void PrepareDeals()
    {
        if (WinnableDealsOnly)
        {
            Deals.Prepare(GameData.eModeDraw.OneCard);
            Deals.Prepare(GameData.eModeDraw.ThreeCard);
        }
    }

    /// <summary>The number of the next deal when it is to be a proved winnable one and one is ready; else null.</summary>
    public int? TakeWinnableDeal() =>
        WinnableDealsOnly && Deals.TryTake(GameData.MODEDRAW, out var number) ? number : null;

    /// <summary>Shows or hides the marker at once after the setting changed.</summary>
    public void Refresh()
    {
        shownText = "";
        ShowMarker();
    }

    protected override void Update() => Watch();

    protected override void OnDestroy()
    {
        Run.Withdraw(this);
        runner?.Dispose();
        deals?.Dispose();
    }

    /// <summary>Starts a search when the game has changed since the last one asked; takes in an answer that came.</summary>
    public void Watch()
    {
        var game = Run.Compute.Game;
        var mode = GameData.MODEDRAW;
        var hash = game.GetHashCode();
        if (!hasAsked || hash != askedHash || mode != askedMode)
        {
            Ask(game, mode, hash);
        }
        else
        {
            TakeAnswer();
        }

        ShowMarker();
    }

    private void TakeAnswer()
    {
        if (settled is null && runner is not null && runner.TryGetResult(askedId, out var answer))
        {
            settled = answer;
        }
    }

    private void Ask(GamePosition game, GameData.eModeDraw mode, int hash)
    {
        asked.CopyFrom(game);
        askedHash = hash;
        askedMode = mode;
        hasAsked = true;
        settled = null;
        if (!HoldsEveryCard(game))
        {
            // No game on the table yet, or one being gathered up: nothing to solve.
            runner?.Cancel();
            settled = new SolveResult(SolveVerdict.Unknown, [], 0);
            return;
        }

        runner ??= new SolverRunner(SolveBudget.OfTime(Budget));
        askedId = runner.Start(SolverPosition.FromGame(asked, mode));
    }

    private void ShowMarker()
    {
        var text = settled?.Verdict switch
        {
            SolveVerdict.Won => WinnableText,
            SolveVerdict.Lost => CannotWinText,
            _ => null,
        };
        var shown = ShowsMarker ? text : null;
        if (shown == shownText)
        {
            return;
        }

        shownText = shown;
        Marker.GameObject.SetActive(shown is not null);
        if (shown is not null)
        {
            Marker.Value = Run.Find<LanguageManager>()?.Translate(shown) ?? shown;
        }
    }

    private static bool HoldsEveryCard(GamePosition game) =>
        game.Collums.Sum(pile => pile.Count) + game.Stock.Count + game.Waste.Count == GameData.NUMBER_CARD && game.Violation() is null;
}
