/// <summary>How a battle ended, if it has.</summary>
public enum BattleOutcome
{
    Playing,
    PlayerWon,
    PlayerLost,
}
