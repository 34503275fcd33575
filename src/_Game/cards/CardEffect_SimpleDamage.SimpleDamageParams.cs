using Engine;

public partial class CardEffect_SimpleDamage
{
    /// <summary>What the player needs to carry out one played attack card; a value copied when published.</summary>
    public struct SimpleDamageParams
    {
        public ProjectileParams? VisualParams;

        /// <summary>The card's target list of the moment it was played (the list itself, not a copy).</summary>
        public List<Character> Targets;

        /// <summary>One bounce chain per target, same order.</summary>
        public List<List<Character>> SecondaryTargets;

        /// <summary>The card's own hit reaction.</summary>
        public Action<Enemy> EffectCallback;

        public float RecoveryTime;
        public int Bounce;

        public SimpleDamageParams(CardEffect_SimpleDamage card)
        {
            VisualParams = card._visualParams;
            Targets = card._targets ?? new List<Character>();
            SecondaryTargets = card._secondaryTargets ?? new List<List<Character>>();
            EffectCallback = card._effectCallback ??= card.EffectCallback;
            RecoveryTime = card._recoveryTime;
            Bounce = card._bounce;
        }

        /// <summary>True when at least one target is an enemy that still exists and is not dead.</summary>
        public readonly bool HasValidTargets
        {
            get
            {
                if (Targets is null) return false;
                foreach (var target in Targets)
                    if (target is Enemy enemy && EngineObject.IsAlive(enemy) && !enemy.IsDead) return true;
                return false;
            }
        }
    }
}
