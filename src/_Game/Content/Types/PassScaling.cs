using Engine;

/// <summary>
/// How much harder each pass after the first is: every enemy's health and every wave's number of enemies grow by a share
/// of the first pass's figures per pass.
/// </summary>
public sealed class PassScaling : Asset
{
    /// <summary>The asset name the game looks the scaling up by.</summary>
    public const string AssetName = "Passes";

    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private float _healthPerPass = 0.05f;
    private float _enemiesPerPass = 0.1f;
#pragma warning restore CS0649

    /// <summary>Enemies in a wave of <paramref name="count"/> enemies in pass <paramref name="pass"/> (1 is the first).</summary>
    public int EnemyCount(int count, int pass) => (int)MathF.Round(count * Factor(_enemiesPerPass, pass), MidpointRounding.AwayFromZero);

    /// <summary>Health of each enemy of a wave sharing <paramref name="groupHealth"/> among <paramref name="count"/> in the first pass.</summary>
    public int EnemyHealth(int groupHealth, int count, int pass)
        => Math.Max(1, (int)MathF.Round(groupHealth / count * Factor(_healthPerPass, pass), MidpointRounding.AwayFromZero));

    private static float Factor(float perPass, int pass) => 1f + perPass * Math.Max(pass - 1, 0);

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_healthPerPass >= 0f, nameof(_healthPerPass), $"cannot be negative, got {_healthPerPass}");
        validation.Check(_enemiesPerPass >= 0f, nameof(_enemiesPerPass), $"cannot be negative, got {_enemiesPerPass}");
    }
}
