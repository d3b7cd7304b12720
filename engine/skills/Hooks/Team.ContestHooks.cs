namespace Vantor.Engine;

// The side triggers of a shot evaluation: a team-mate's answer to the shooter, and the counters the shot uses up.
public partial class Team
{
    /// <summary>Every team-mate of the shooter may answer his shot with BrazilianHeavyGunner.</summary>
    public void judgeBrazilianHeavyGunner(Player shooter)
    {
        for (int i = 0; i < athletesAll.Count; i++)
            if (athletesAll[i] != shooter)
                athletesAll[i].judgeBrazilianHeavyGunner(shooter);
    }

    /// <summary>The heavy-gunner and calm-shoot stacks gathered from passes are spent by a shot (or lost in defence).</summary>
    public void clearHeavyGunnerEx1AndCalmShootEx2Count()
    {
        for (int i = 0; i < athletesAll.Count; i++)
        {
            athletesAll[i].heavyGunnerEx1BuffCount = 0;
            athletesAll[i].calmShootEx2BuffCount = 0;
        }
    }
}
