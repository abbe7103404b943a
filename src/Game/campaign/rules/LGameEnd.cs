namespace Game.Campaign.Rules;

/// <summary>How the conquest has ended, if it has.</summary>
public enum LGameEnd
{
    /// <summary>Still being played.</summary>
    None,
    /// <summary>The player holds no city: the defeat panel "LEndLostPanel".</summary>
    Lost,
    /// <summary>The player holds every city, neutral ones included: the victory panel "LEndWinPanel".</summary>
    Won,
}
