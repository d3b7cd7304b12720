/*
 * Checks team and coach skills from three angles, each by playing a short script on a new
 * TeamSkillScript whose home side owns one skill. The first theory compares the complete text of
 * the records, the second counts the buff groups left on each player, and the third reads the time
 * left on those groups. The skill has to be given before the script runs, since a kick-off or
 * special start is what first calls it. Clock figures in the records are ticks, 20 to a match
 * minute, while the third theory's figures are seconds, 10 ticks each.
 */
namespace Engine.Tests.Skills;

/// <summary>
/// The records that team and coach skills send over scripted matches: every cast with its target, animation
/// flag, group codes, stack count and shown percentages; every removal; and how many buffs start and end, tick
/// by tick (see <see cref="TeamSkillScript"/> for the script and the record form). The user's side (11 players,
/// 4-4-2) owns the skill and kicks off; the opponents play a 4-3-3.
/// </summary>
public class TeamSkillSequenceTests
{
    // Each row: skill id, its effect value and effect-more (whole percentages), the script, the records.
    [Theory]
    // ---- the first series ----
    [InlineData(20001, 10, 5, "kickoff; tick 600",
        "0 home cast 1,1,2,0 n0 10/0 | 0 home +11 | 600 home off 0 | 600 home -11")]
    [InlineData(20002, 10, 5, "kickoff", "0 home cast 1,1,1,0 n0 10/0 | 0 home +11")]
    [InlineData(20001, 10, 5, "special 20 0:0; tick 200",
        "400 home cast 1,0,2,0 n0 10/0 | 400 home +11 | 600 home off 0 | 600 home -11")]
    [InlineData(20001, 10, 5, "special 31 0:0; tick 10", "")]
    [InlineData(20003, 10, 5, "special 70 0:0; tick 400",
        "1400 home cast 1,0,1,0 n0 10/0 | 1400 home +11 | 1800 home off 0 | 1800 home -11")]
    [InlineData(20003, 10, 5, "special 50 0:0; at 60; tick 600",
        "1200 home cast 1,1,1,0 n0 10/0 | 1200 home +11 | 1799 home off 0 | 1799 home -11")]
    [InlineData(20005, 10, 5, "kickoff; goal away; tick; goal home; tick; goal away; tick; goal home; tick",
        "0 home cast 0,1,2,0 n0 -10/0 | 0 away +11 | 2 away off 0 | 2 away -11 | 2 home cast 0,1,2,0 n0 -10/0 | 2 away +11 | 4 away -11")]
    [InlineData(20012, 10, 5, "kickoff; goal home; tick; goal away; tick; goal home; tick; goal away; tick",
        "0 home cast 0,1,1,0 n0 -10/0 | 0 away +11 | 2 away off 0 | 2 away -11 | 2 home cast 0,1,1,0 n0 -10/0 | 2 away +11 | 4 away -11")]
    [InlineData(20013, 10, 5, "kickoff; goal home; tick; goal away; tick; goal home; tick",
        "0 home cast 0,1,2,0 n0 -10/0 | 0 away +11 | 1 away off 0 | 1 away -11 | 1 home cast 0,1,2,0 n0 -10/0 | 1 away +11 | 3 away off 0 | 3 away -11")]
    [InlineData(20013, 10, 5, "special 10 1:0; goal away; tick; goal home; tick; goal away; tick",
        "202 home cast 0,1,2,0 n0 -10/0 | 202 away +11")]
    [InlineData(20006, 10, 2, "kickoff; at 45; half; at 75",
        "0 home cast 1,1,2,0 n0 10/0 | 0 home +11 | 300 home cast 1,0,2,0 n1 8/0 | 600 home cast 1,0,2,0 n2 6/0 | 900 home cast 1,0,2,0 n3 4/0 | "
        + "1200 home cast 1,0,2,0 n4 2/0 | 1500 home cast 1,0,2,0 n5 0/0 | 1500 home off 0 | 1500 home -11")]
    [InlineData(20006, 10, 2, "special 80 0:0; tick",
        "1600 home cast 1,0,2,0 n5 0/0 | 1600 home +11 | 1601 home off 0 | 1601 home -11")]
    [InlineData(20008, 10, 5, "kickoff; goal home; goal away; goal home; goal home; goal home; goal home",
        "0 home cast 1,1,2,0 n0 10/0 | 0 home +11 | 0 home cast 1,1,2,0 n1 15/0 | 0 home cast 1,1,2,0 n2 20/0 | 0 home cast 1,1,2,0 n3 25/0 | 0 home cast 1,1,2,0 n4 30/0")]
    [InlineData(20008, 10, 5, "special 10 6:0; goal home; tick", "200 home cast 1,0,2,0 n4 30/0 | 200 home +11")]
    [InlineData(20010, 10, 5, "kickoff; half; tick; stage 3; tick",
        "0 home cast 0,1,1,0 n0 -10/0 | 0 away +11 | 900 home cast 1,1,2,0 n0 -5/0 | 900 home +11 | 900 away off 0 | 901 away -11 | 902 home off 0 | 902 home -11")]
    [InlineData(20010, 10, 5, "special 50 0:0 kickoff",
        "1000 home cast 1,1,2,0 n0 -5/0 | 1000 home cast 1,0,2,0 n0 -5/0 | 1000 home +22 | 1000 away off 0")]
    [InlineData(20014, 10, 5, "kickoff; goal away; goal away; tick; goal away; tick",
        "0 home cast 1,1,1,0 n0 10/0 | 0 home +11 | 0 home cast 1,0,1,0 n1 5/0 | 0 home cast 1,0,1,0 n2 0/0 | 1 home off 0 | 1 home -11")]
    [InlineData(20014, 10, 5, "special 10 0:3; tick", "")]
    [InlineData(20016, 10, 5, "kickoff; stage 5; tick", "0 home cast 1,1,2,1 n0 10/-5 | 0 home +22 | 1 home off 0 | 1 home -22")]
    // ---- the second series ----
    [InlineData(20018, 10, 20, "kickoff; half; tick", "0 home cast 1,1,1,0 n0 10/0 | 0 home +11 | 900 home off 0 | 901 home -11")]
    [InlineData(20018, 10, 20, "kickoff; goal home; half; tick",
        "0 home cast 1,1,1,0 n0 10/0 | 0 home +11 | 900 home cast 1,1,3,0 n0 20/0 | 900 home +11 | 901 home -11")]
    [InlineData(20019, 10, 20, "special 50 1:0 kickoff", "1000 home cast 1,1,3,0 n0 20/0 | 1000 home cast 1,0,3,0 n0 20/0 | 1000 home +22")]
    [InlineData(20019, 10, 20, "special 50 0:1 kickoff", "1000 home off 0")]
    [InlineData(20020, 10, 5, "kickoff; goal home; goal home; goal home; goal home; goal home; goal away",
        "0 home cast 1,1,3,0 n0 10/0 | 0 home +11 | 0 home cast 1,1,3,0 n1 15/0 | 0 home cast 1,1,3,0 n2 20/0 | 0 home cast 1,1,3,0 n3 25/0 | 0 home cast 1,1,3,0 n4 30/0")]
    [InlineData(20034, 10, 5, "kickoff; goal home; goal away; goal away; goal away; goal away; goal away",
        "0 home cast 1,1,2,0 n0 0/0 | 0 home +11 | 0 home cast 1,1,1,0 n1 10/0 | 0 home cast 1,1,1,0 n2 20/0 | 0 home cast 1,1,1,0 n3 30/0 | 0 home cast 1,1,1,0 n4 40/0")]
    [InlineData(20022, 10, 5, "kickoff; goal home; goal away",
        "0 home cast 1,1,3,0 n0 10/0 | 0 home +11 | 0 home cast 1,1,3,0 n1 15/0 | 0 home cast 1,1,3,0 n0 10/0")]
    [InlineData(20021, 10, 5, "kickoff; goal home; half; at 60; tick; at 70; goal away; at 80; goal home; tick",
        "1200 home cast 1,1,3,0 n0 0/0 | 1200 home off 0 | 1200 home +11 | 1200 home -11 | 1400 home cast 1,1,3,0 n0 10/0 | 1400 home +11 | 1601 home off 0 | 1601 home -11")]
    [InlineData(20021, 10, 5, "special 95 0:0; tick", "1901 home cast 1,1,3,0 n0 10/0 | 1901 home +11")]
    [InlineData(20023, 10, 5, "kickoff; goal away; half; tick; goal home; tick; goal away; tick",
        "900 home cast 0,1,2,0 n0 -10/0 | 900 away +11 | 902 away off 0 | 902 away -11")]
    [InlineData(20024, 10, 5, "kickoff; goal away; goal away; tick; goal away; tick",
        "0 home cast 2,1,1,2 n0 10/-10 | 0 home +11 | 0 away +11 | 0 home cast 2,0,1,2 n1 5/-5 | 0 home cast 2,0,1,2 n2 0/0 | 1 home off 0 | 1 home -11 | 1 away -11")]
    [InlineData(20025, 10, 5, "kickoff; goal home; tick; goal away; tick; goal home; tick; goal away; tick",
        "0 home cast 1,1,1,0 n0 10/0 | 0 home +11 | 2 home off 0 | 2 home -11 | 2 home cast 1,1,1,0 n0 10/0 | 2 home +11 | 4 home -11")]
    [InlineData(20028, 10, 5, "kickoff; goal away; tick; goal home; tick",
        "0 home cast 2,1,1,2 n0 10/-10 | 0 home +11 | 0 away +11 | 2 home off 0 | 2 home -11 | 2 away -11")]
    [InlineData(20026, 10, 3, "kickoff; at 5; goal away; at 6; tick 20",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home +11 | 20 home cast 1,0,1,0 n1 3/0 | 40 home cast 1,0,1,0 n2 6/0 | 60 home cast 1,0,1,0 n3 9/0 | "
        + "80 home cast 1,0,1,0 n4 10/0 | 100 home cast 1,0,1,0 n0 0/0 | 120 home cast 1,0,1,0 n1 3/0 | 140 home cast 1,0,1,0 n2 6/0")]
    [InlineData(20026, 10, 0, "kickoff; at 5", "0 home cast 1,1,1,0 n0 0/0 | 0 home +11")]
    [InlineData(20026, 10, 0, "special 20 0:0; tick 40", "400 home cast 1,0,1,0 n0 0/0 | 400 home +11")]
    [InlineData(20029, 10, 2, "kickoff; at 45; half; at 75",
        "0 home cast 2,1,1,1 n0 10/-10 | 0 home +11 | 0 away +11 | 300 home cast 2,0,1,1 n1 8/-8 | 600 home cast 2,0,1,1 n2 6/-6 | 900 home cast 2,0,1,1 n3 4/-4 | "
        + "1200 home cast 2,0,1,1 n4 2/-2 | 1500 home cast 2,0,1,1 n5 0/0 | 1500 home off 0 | 1500 home -11 | 1500 away -11")]
    [InlineData(20027, 10, 5, "kickoff; goal home; goal away; goal home",
        "0 home cast 2,1,1,2 n0 10/-10 | 0 home +11 | 0 away +11 | 0 home cast 2,0,1,2 n1 15/-15 | 0 home cast 2,0,1,2 n2 20/-20")]
    [InlineData(20035, 5, 5, "kickoff; ground home; ground home; ground home; ground home; ground home; ground home; ground home; ground home; ground home; ground home; ground home; ground home; swap",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home +11 | 0 home cast 1,0,1,0 n1 5/0 | 0 home cast 1,0,1,0 n2 10/0 | 0 home cast 1,0,1,0 n3 15/0 | 0 home cast 1,0,1,0 n4 20/0 | "
        + "0 home cast 1,0,1,0 n5 25/0 | 0 home cast 1,0,1,0 n6 30/0 | 0 home cast 1,0,1,0 n7 35/0 | 0 home cast 1,0,1,0 n8 40/0 | 0 home cast 1,0,1,0 n9 45/0 | "
        + "0 home cast 1,0,1,0 n10 50/0 | 0 home cast 1,0,1,0 n0 0/0")]
    [InlineData(20030, 10, 5, "kickoff; setpiece; tick 50; setpiece; tick 200",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home cast 1,0,1,0 n0 10/0 | 0 home +11 | 50 home cast 1,0,1,0 n0 10/0 | 250 home off 0 | 250 home -11")]
    [InlineData(20031, 10, 5, "kickoff; high home; tick 100",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home cast 1,0,1,0 n0 10/0 | 0 home +11 | 100 home off 0 | 100 home -11")]
    [InlineData(20033, 10, 5, "kickoff; swap; tick 50; swap; tick 100",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home cast 1,0,3,0 n0 10/0 | 0 home +11 | 50 home cast 1,0,3,0 n0 10/0 | 150 home off 0 | 150 home -11")]
    // ---- the coach skills ----
    [InlineData(50001, 10, 5, "kickoff; at 45; half; at 90; tick",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home +2 | 600 home cast 1,0,3,0 n1 10/0 | 1200 home cast 1,0,3,0 n2 20/0 | 1800 home cast 1,0,3,0 n3 30/0 | 1800 home off 0 | 1800 home -2")]
    [InlineData(50001, 10, 5, "special 65 0:0; at 90",
        "1300 home cast 1,0,3,0 n2 20/0 | 1300 home +2 | 1800 home cast 1,0,3,0 n3 30/0 | 1800 home off 0 | 1800 home -2")]
    [InlineData(50002, 10, 5, "kickoff; out away 5; tick",
        "0 home cast 0,1,3,0 n0 0/0 | 0 away +3 | 1 home off 0 | 1 away -1")]
    [InlineData(50003, 10, 5, "kickoff; tick; setpiece; tick; goal home; tick; swap; setpiece",
        "0 home cast 1,1,1,0 n0 0/0 | 1 home cast 1,0,1,0 n0 10/0 | 1 home +11 | 3 home off 0 | 3 home -11 | 3 home cast 1,0,1,0 n0 10/0 | 3 home +11")]
    [InlineData(50003, 10, 5, "special 10 2:0; setpiece; goal away; tick; goal home; tick",
        "200 home cast 1,0,1,0 n0 10/0 | 200 home +11 | 202 home off 0 | 202 home -11")]
    [InlineData(50004, 10, 5, "special 20 0:0; tick 500", "400 home cast 1,0,2,0 n0 10/0 | 400 home +4 | 900 home off 0 | 900 home -4")]
    [InlineData(50004, 10, 5, "special 31 0:0; tick", "")]
    [InlineData(50005, 20, 5, "kickoff; stage 5; tick", "0 home cast 1,1,1,0 n0 20/0 | 0 home +9 | 1 home off 0 | 1 home -9")]
    [InlineData(50006, 10, 5, "kickoff; goal away; tick 50; goal away; tick 140",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home cast 1,0,3,0 n0 10/0 | 0 home +11 | 50 home cast 1,0,3,0 n0 10/0 | 190 home off 0 | 190 home -11")]
    [InlineData(50007, 10, 5, "kickoff; goal away; goal away; goal away; tick 600",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home cast 1,0,3,0 n0 10/0 | 0 home +11 | 600 home off 0 | 600 home -11")]
    [InlineData(50010, 10, 5, "kickoff; goal away; goal home; goal home",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home cast 1,0,3,0 n0 10/0 | 0 home +11")]
    [InlineData(50009, 10, 5, "kickoff; goal home; assist home; goal home; assist home; goal home",
        "0 home cast 1,1,3,0 n0 0/0 | 0 home +11 | 0 home cast 1,0,3,0 n1 10/0 | 0 home cast 1,0,3,0 n2 20/0")]
    [InlineData(50023, 10, 20, "kickoff; tick 100; goal away; goal home; goal away",
        "0 home cast 1,1,3,0 n0 10/0 | 0 home +11 | 100 home off 1 | 100 home -11 | 100 home cast 1,0,3,0 n0 10/0 | 100 home +11 | "
        + "100 home cast 3,0,3,0 n0 20/0 | 100 home cast 1,0,3,0 n0 10/0 | 100 home +11 | 100 home cast 1,0,3,0 n0 10/0 | 100 home off 3 | "
        + "100 home cast 3,0,3,0 n0 20/0 | 100 home cast 1,0,3,0 n0 10/0 | 100 home +11")]
    [InlineData(50024, 5, 20, "kickoff; catch home; catch home; catch home; catch home; catch home; swap; tick; miss home; at 11",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home +11 | 0 home cast 1,0,1,0 n1 5/0 | 0 home cast 1,0,1,0 n2 10/0 | 0 home cast 1,0,1,0 n3 15/0 | "
        + "0 home cast 1,0,1,0 n4 20/0 | 0 home cast 1,0,1,0 n5 25/0 | 1 home off 1 | 1 home -11 | 1 home cast 3,0,3,0 n0 20/0 | 1 home +11 | 201 home off 3 | 201 home -11")]
    [InlineData(50024, 5, 20, "kickoff; tick; miss home; goal home; tick",
        "0 home cast 1,1,1,0 n0 0/0 | 0 home +11 | 1 home cast 3,0,3,0 n0 20/0 | 1 home off 3 | 2 home off 1 | 2 home -11")]
    public void TheSkillSendsTheRecordsOfItsRules(int id, int addValue, int addMore, string script, string records)
    {
        // Each row needs a script object of its own: Run adds to a list of records that it does
        // not clear, so a second run on the same object would answer the first run's records
        // again. The constructor also empties every player's skills and buffs and both sides' team
        // skills, which leaves the skill given next as the only team skill in the match.
        var s = new TeamSkillScript();
        // The two values are whole percentages, and the records show what the rule makes of them.
        // With 10 and 5, skill 20008 shows 10 at the kick-off and 5 more for each home goal, up to
        // 30 at count 4, where further goals add no record. With 10 and 2, skill 20006 shows 10,
        // 8, 6, 4, 2 and 0, one step every 300 ticks, or 15 minutes. The cast is written under
        // home even when the buffs go to the away players, as with 20005.
        s.Give(s.Home, id, addValue, addMore);

        // The whole text must match, so the order of records counts too. After each command and
        // each tick, home is written before away, and within a side casts come first, then
        // removals, buffs started and buffs ended. For 20001 the kick-off gives the cast and "+11"
        // at 0, the quiet ticks write nothing, and tick 600, minute 30, gives "off 0" and "-11".
        // An empty expected text means that nothing at all was sent, as when the same skill meets
        // a special start at minute 31.
        Assert.Equal(records, s.Run(script));
    }

    // How many groups of the skill each player holds after the script, in line-up order.
    [Theory]
    [InlineData(20010, 10, 5, "special 50 0:0 kickoff", "home", "2,2,2,2,2,2,2,2,2,2,2")]
    [InlineData(20010, 10, 5, "kickoff", "away", "1,1,1,1,1,1,1,1,1,1,1")]
    [InlineData(20016, 10, 5, "kickoff; at 45; half; at 90", "home", "2,2,2,2,2,2,2,2,2,2,2")]
    [InlineData(50023, 10, 20, "kickoff; tick 100; goal away; goal home; goal away", "home", "3,3,3,3,3,3,3,3,3,3,3")]
    [InlineData(50001, 10, 5, "kickoff", "home", "1,1,0,0,0,0,0,0,0,0,0")]
    [InlineData(50004, 10, 5, "kickoff", "home", "0,0,0,0,0,0,1,1,1,1,0")]
    [InlineData(50002, 10, 5, "kickoff", "away", "0,0,0,1,1,1,0,0,0,0,0")]
    [InlineData(50024, 5, 20, "kickoff; tick; miss home", "home", "1,1,1,1,1,1,1,1,1,1,1")]
    public void TheSkillsBuffsAreHeldAsItsRulesSay(int id, int addValue, int addMore, string script, string side, string held)
    {
        // Looks at what the players hold once the script is over, which the records do not show
        // directly: a cast can be recorded without any buff starting. When 50024 meets "kickoff;
        // tick; miss home", the miss sends a second cast, yet each player still holds just the one
        // group from the kick-off.
        var s = new TeamSkillScript();
        // The skill is kept because Held counts only the groups whose template belongs to it. It
        // is given to the home side even in the rows that count the away players; there the home
        // side's skill puts its buffs on the opponents, as 20010 does at the first kick-off.
        var skill = s.Give(s.Home, id, addValue, addMore);
        // The returned records are dropped here, since only the state the script leaves behind is
        // compared.
        s.Run(script);

        // The text has one count per player in line-up order, counted from 0, so it also shows
        // whom a skill picks. Skill 50002 lands on away players 3, 4 and 5, which is why "out away
        // 5" in the first theory ends exactly one buff. Skill 20010 gives 2 each after "special 50
        // 0:0 kickoff", because the stage hooks and the special start both cast it, matching the
        // "+22" recorded there. Held does not look at toBeRemoved, so a flagged group still in a
        // player's list is counted.
        Assert.Equal(held, string.Join(",", TeamSkillScript.Held(s.Side(side), skill)));
    }

    // The time left on the buffs a start or a change of score gives: what is left until the minute the skill names.
    [Theory]
    [InlineData(20001, "special 20 0:0", 20f)]
    [InlineData(20003, "special 70 0:0", 40f)]
    [InlineData(50004, "special 20 0:0", 50f)]
    [InlineData(20021, "kickoff; goal home; half; at 70; goal away", 40f)]
    [InlineData(20021, "special 65 0:0", 50f)]
    public void AStartOrAChangeOfScore_GivesTheTimeLeftUntilItsMinute(int id, string script, float seconds)
    {
        // No row has a tick after its last start or goal, so the buffs are read before any
        // countdown has touched them. A trailing "tick" would make the time left shorter than the
        // figure in the row.
        var s = new TeamSkillScript();
        // The effect values are the same for every row because nothing below reads them; only the
        // id and the moment of the cast differ.
        var skill = s.Give(s.Home, id, 10, 5);
        // In the longer 20021 row, home leads from the first goal until the away goal levels the
        // score at minute 70. That goal brings the cast whose time is read, with 20 minutes to go
        // until minute 90: 400 ticks, or 40 seconds.
        s.Run(script);

        // Gathers the skill's groups from all home players into one list. A player the skill
        // passes over adds nothing, so 50004, which picks four players, needs no special case.
        // Groups flagged for removal are left out, because the question is how long the buffs
        // still in force will last.
        var groups = s.Home.athletesAll.SelectMany(p => p.buffs).Where(g => g.type.skill == skill && !g.toBeRemoved).ToList();
        // Assert.All passes on an empty list, so without this line a skill that gave no buffs
        // would pass the test.
        Assert.NotEmpty(groups);
        // Every group must have the same time left, compared to three decimal places because the
        // time is a float. For 20001 at minute 20 the clock stands at tick 400, and the first
        // theory sees its buffs end at tick 600. Those 200 ticks are the 20 seconds expected here,
        // so a change to the skill's end minute has to be made in both theories.
        Assert.All(groups, g => Assert.Equal(seconds, g.remainingTime, 3));
    }
}
