using Engine;
using Visuals;

public partial class DamageNumber
{
    /// <summary>The floating number template of the looks kit: a bold label that pops, rises and fades, then calls <see cref="OnEnd"/>.</summary>
    public static DamageNumber BuildTemplate(string name = "DamageNumber")
    {
        var root = GameObject.CreateTemplate(name);
        var parts = FloatingNumbers.Build(root);
        var number = root.AddComponent<DamageNumber>();
        number._text = parts.Text;
        number._animator = parts.Animator;
        number._playTrigger = parts.PlayTrigger;
        return number;
    }
}
