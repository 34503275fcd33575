using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>A card to play and where to drop it: a point that follows its target while the finger travels.</summary>
internal readonly record struct CardPlay(UICardBattle Card, Func<Vector2> Aim);

/// <summary>
/// The bot's sense in a battle, from what it sees: heal when hurt, spread the bounce buff over a crowd, drop area and
/// many-target cards on the thickest crowd, the one-enemy volley on the toughest enemy, short-reach bolts only on enemies
/// close enough, and single shots on the enemy nearest the archer — an enemy the card answers (as its details say) counting
/// as nearer, armour the card would only dent as farther; nothing goes into a boss's shield. The random bot's carelessness
/// is here too.
/// </summary>
internal static class CardChoice
{
    /// <summary>A heal is worth playing once this much of it would not be wasted, or below this share of health.</summary>
    private const float HealUse = 0.75f, LowHealth = 0.4f;

    /// <summary>The bounce buff waits for this many enemies on the screen.</summary>
    private const int BuffCrowd = 3;

    /// <summary>World units around an enemy that count as its crowd.</summary>
    private const float CrowdRadius = 2.5f;

    /// <summary>The finger rests this share of the screen below its target, so that it does not hide the aiming line.</summary>
    private const float AimBelow = 0.06f;

    /// <summary>Drops stay between these shares of the screen's height: above the hand, below the top panel.</summary>
    private const float LowestDrop = 0.33f, HighestDrop = 0.85f;

    public static CardPlay? Choose(BattleView view)
    {
        if (view.Enemies.Count == 0) return null;
        foreach (var card in view.ReadyCards)
            if (card.CardEffect is CardEffect_Buff { Heal: > 0, BounceBonus: 0 } heal && NeedsHealing(view, heal.Heal))
                return new CardPlay(card, FieldCentre);
        foreach (var card in view.ReadyCards)
        {
            switch (card.CardEffect)
            {
                case CardEffect_Buff { BounceBonus: > 0 } buff when view.Enemies.Count >= BuffCrowd || (buff.Heal > 0 && NeedsHealing(view, buff.Heal)):
                    return new CardPlay(card, FieldCentre);
                case CardEffect_SimpleDamage attack when Target(view, attack) is { } target:
                    return new CardPlay(card, Follow(target, view));
            }
        }
        return null;
    }

    /// <summary>A careless player: any ready card, on any enemy on the screen; buffs and heals anywhere on the field.</summary>
    public static CardPlay? ChooseAtRandom(BattleView view, Random random)
    {
        if (view.Enemies.Count == 0 || view.ReadyCards.Count == 0) return null;
        var card = view.ReadyCards[random.Next(view.ReadyCards.Count)];
        if (card.CardEffect is not CardEffect_SimpleDamage) return new CardPlay(card, FieldCentre);
        return new CardPlay(card, Follow(view.Enemies[random.Next(view.Enemies.Count)], view));
    }

    private static bool NeedsHealing(BattleView view, float heal)
        => view.MissingHealth >= heal * HealUse || view.Health < view.MaxHealth * LowHealth;

    // Near enemies first, but one whose behaviour the card answers counts as a few metres nearer, and armour the card
    // would only dent as far away; cards that spread go to the thickest crowd, the one-enemy volley to the toughest.
    private static EnemySeen? Target(BattleView view, CardEffect_SimpleDamage attack)
    {
        float reach = attack.HasRangeLimit ? attack.RangeLimit : float.MaxValue;
        // A card is kept while shields stand before every enemy left to hit.
        if (view.Nearest(which: e => !e.IsShielded) is null) return null;
        bool spreads = attack.TargetCount > 1 || attack.EffectRadius > 0f || attack.Bounce > 1;
        if (spreads && !attack.MultiTargetSameTarget) return view.CrowdCentre(MathF.Max(CrowdRadius, attack.EffectRadius), e => !e.IsShielded);
        if (attack.MultiTargetSameTarget && view.Nearest(reach, Answers, attack) is null) return view.Toughest(reach);
        return view.Closest(reach, Score, attack);
    }

    private static float Score(EnemySeen e, CardEffect_SimpleDamage attack)
        => e.Distance - (Answers(e.Enemy, attack) ? AnswerPull : 0f) + (Dents(attack, e.Enemy) ? ArmourPush : 0f) + (e.Enemy.IsShielded ? ArmourPush : 0f);

    /// <summary>Metres nearer an enemy counts when the card answers it, and farther when its armour would only be dented or its shield stands.</summary>
    private const float AnswerPull = 3f, ArmourPush = 30f;

    private static bool Answers(Enemy enemy, CardEffect_SimpleDamage attack) => enemy.Type?.IsAnsweredBy(attack) ?? false;

    private static bool Dents(CardEffect_SimpleDamage attack, Enemy enemy) => enemy.IsArmoured && !Answers(enemy, attack);

    // Enemies walk: the drop point goes with the target, and to the nearest one left if it falls meanwhile.
    private static Func<Vector2> Follow(EnemySeen target, BattleView view)
    {
        var last = target.Screen;
        return () =>
        {
            var enemy = target.Enemy;
            if (!EngineObject.IsAlive(enemy) || enemy.IsDead)
            {
                if (view.Look() && view.Nearest() is { } other) enemy = other.Enemy;
                else return Clamp(last);
            }
            if (Camera.main is { } camera)
            {
                var screen = camera.WorldToScreenPoint(enemy.transform.position);
                last = new Vector2(screen.X, screen.Y);
            }
            return Clamp(last);
        };
    }

    private static Vector2 FieldCentre() => new(Screen.width * 0.5f, Screen.height * 0.5f);

    private static Vector2 Clamp(Vector2 target)
        => new(target.X, Math.Clamp(target.Y - AimBelow * Screen.height, LowestDrop * Screen.height, HighestDrop * Screen.height));
}
