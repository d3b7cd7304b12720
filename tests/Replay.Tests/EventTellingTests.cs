/*
 * Checks, kind by kind, through which channels an event speaks. Make turns the name in a table row
 * into a concrete event, and the row's three flags give the expected outcome of the JSON calls,
 * the text calls and the notices sent to listeners. The rig supplies the match and a listener on
 * every event type, so an unexpected notice is caught as well as a missing one.
 */
namespace Pelko.Tests;

/// <summary>What each kind of event tells the scripts: its JSON in the events array (its arguments, written the same
/// whether asked for as a text or appended), its commentary (re-sent under Text), and a refresh of the players'
/// status after a card or a knock.</summary>
public class EventTellingTests
{
    /// <summary>
    /// A name without an arm throws, so a mistyped row fails instead of testing nothing. Some
    /// constructors draw from the static Match.random, so that has to be set before this is called.
    /// </summary>
    private static Event Make(string kind) => kind switch
    {
        "Break" => new BreakEvent(1f, 2f, TeamEnum.Home, "a4", "h9"),
        "Steal" => new StealEvent(1f, 2f, TeamEnum.Away, "a4", "h9"),
        "Pass" => new PassEvent(PassType.LongPass, "h4", "h9", TeamEnum.Home, 1f, 2f),
        "Foul" => new FoulEvent("a4", "h9", TeamEnum.Away, 1f, 2f),
        "Save" => new SaveEvent("a1", TeamEnum.Away, 1f, 2f),
        "ShootAside" => new ShootAsideEvent("h9", "a1", TeamEnum.Home, 2f, 1f, ShootAsideType.Fly),
        "Shoot" => new ShootEvent("h9", TeamEnum.Home, ShootType.Head, 1f, 2f),
        "Goal" => new GoalEvent("h9", "a1", "h4", TeamEnum.Home, 1f, 2f),
        "Start" => new StartEvent(StartType.Match, 1f, 2f),
        "End" => new EndEvent(RoundFinishedType.FirstHalf, 1f, 2f),
        "Switch" => new SwitchEvent(new[] { "h12" }, new[] { "h5" }, TeamEnum.Home, 1f, 2f),
        "PenaltyGoal" => new PenaltyGoalEvent(TeamEnum.Away, "a9", "h1", 2, 1f, 2f),
        "PenaltyFailed" => new PenaltyFailedEvent(TeamEnum.Home, "h9", "a1", 2, 1f, 2f),
        "Yellow" => new YellowEvent(TeamEnum.Home, "h4", 1f, 2f),
        "DoubleYellow" => new DoubleYelloEvent(TeamEnum.Home, "h4", 1f, 2f),
        "Red" => new RedEvent(TeamEnum.Away, "a4", 1f, 2f),
        "Hurt" => new HurtEvent(TeamEnum.Home, 1f, 2f, "h4"),
        "Injury" => new InjuryEvent(TeamEnum.Away, "a4", 1f, 2f),
        "PenaltyRoundStart" => new PenaltyRoundStart(3, 1f, 2f),
        "PenaltyShoot" => new PenaltyShootEvent(TeamEnum.Home, 1f, 2f, "h9", "a1"),
        "Shine" => new ShineEvent(1f, 2f, TeamEnum.Home, 1, 2, "h9"),
        "Skill" => new SkillEvent(1f, 2f, TeamEnum.Home, "10020", "h9"),
        "Tail" => new TailEvent(1f, 2f, true),
        "Versus" => new VersusEvent(1f, 2f, TeamEnum.Home, "h9", new List<VersusProperty>(), TeamEnum.Away, "a4", new List<VersusProperty>(), 40),
        "Allin" => new AllinEvent(1f, 2f, TeamEnum.Home),
        "UpdateScore" => new UpdateScoreEvent(1f, 2f, TeamEnum.Away),
        "Ready" => new ReadyEvent(1f, 2f),
        "Mark" => new MarkEvent(TeamEnum.Home, 1f, 2f, "h4"),
        "Highlight" => new Highlight(TeamEnum.Home, 1f, 2f, "h4"),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The rows use four of the eight flag combinations: a status refresh comes only with
    /// commentary, and commentary only with JSON. A new kind needs an arm in Make as well as a row
    /// here.
    /// </summary>
    [Theory]
    // kind, written into the events array, told as commentary, refreshes the players' status
    [InlineData("Break", true, true, false)]
    [InlineData("Steal", true, true, false)]
    [InlineData("Pass", true, true, false)]
    [InlineData("Foul", true, true, false)]
    [InlineData("Save", true, true, false)]
    [InlineData("ShootAside", true, true, false)]
    [InlineData("Shoot", true, true, false)]
    [InlineData("Goal", true, true, false)]
    [InlineData("Start", true, true, false)]
    [InlineData("End", true, true, false)]
    [InlineData("Switch", true, true, false)]
    [InlineData("PenaltyGoal", true, true, false)]
    [InlineData("PenaltyFailed", true, true, false)]
    [InlineData("Yellow", true, true, true)]
    [InlineData("DoubleYellow", true, true, true)]
    [InlineData("Red", true, true, true)]
    [InlineData("Hurt", true, true, true)]
    [InlineData("Injury", true, true, true)]
    [InlineData("PenaltyRoundStart", true, false, false)]
    [InlineData("PenaltyShoot", true, false, false)]
    [InlineData("Shine", true, false, false)]
    [InlineData("Skill", true, false, false)]
    [InlineData("Tail", true, false, false)]
    [InlineData("Versus", true, false, false)]
    [InlineData("Allin", false, false, false)]
    [InlineData("UpdateScore", false, false, false)]
    [InlineData("Ready", false, false, false)]
    [InlineData("Mark", false, false, false)]
    [InlineData("Highlight", false, false, false)]
    public void AnEvent_TellsTheScriptsWhatItsKindTells(string kind, bool json, bool commentary, bool refreshesStatus)
    {
        Match.random = new SubtractiveRandom(5);
        // Without views no entity factory is registered; the listener is attached either way.
        var rig = new Rig(withViews: false);
        Event e = Make(kind);
        // The expected text comes from the event's own arguments, so the commentary id that was
        // drawn does not matter. The exact format is left to EventJsonTests.
        string payload = e.Args!.ToString();

        // A kind that stays out of the events array answers null, not an empty string.
        Assert.Equal(json ? payload : null, e.ToJsonString(rig.Match));
        Assert.Equal(commentary ? payload : null, e.ToTextString(rig.Match));
        // One builder takes both appends, JSON first. The returned flag says whether something was
        // written, and a false must leave the builder untouched. Yellow therefore ends with the
        // payload twice, Skill with it once and Mark with nothing.
        var appended = new System.Text.StringBuilder();
        Assert.Equal(json, e.AppendJson(rig.Match, appended));
        Assert.Equal(commentary, e.AppendText(rig.Match, appended));
        Assert.Equal((json ? payload : "") + (commentary ? payload : ""), appended.ToString());

        // Both calls are made for every kind, whatever its flags; a silent kind must simply notify
        // nobody.
        e.Text(rig.Match);
        e.ExEvent(rig.Match);
        // The notice has to carry the event's own arguments under the key Text, not under the
        // event's type.
        Assert.Equal(commentary, rig.Listener.Heard.Contains((EventType.Text, e.Args)));
        Assert.Equal(refreshesStatus, rig.Listener.Heard.Contains((EventType.UpdatePlayerStatus, e.Args)));
        // The total rules out extra notices, which the two checks above would miss: 2 for Red, 1
        // for Goal, 0 for Versus.
        Assert.Equal((commentary ? 1 : 0) + (refreshesStatus ? 1 : 0), rig.Listener.Heard.Count);
    }
}
