/*
 * Steps a number down or up through two buttons, each of which sends the new value through the
 * base edit, which stores it and raises the edit event that refreshes the text. Each tick
 * refreshes it too, so changes made elsewhere also appear.
 */
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Edits an int or a float by steps with a backward and a forward button.</summary>
public sealed class CounterAgent : Agent
{
    public Image? backwardImage, forwardImage;
    public Button? backwardButton, forwardButton;
    public Text? backwardText, forwardText, currentText;
    public float step;

    [NonSerialized] private bool _listening;

    public void Load(float newStep)
    {
        base.Load();
        step = newStep;
        var shown = AgentText.Format(step);
        if (backwardText is not null) backwardText.text = "-" + shown;
        if (forwardText is not null) forwardText.text = "+" + shown;
        // The counter shows its value after an edit and calls nothing else.
        onEdit = new UIEvent();
        // The event was just replaced, so listeners added before loading are lost; attach others
        // afterwards.
        onEdit.AddListener(ShowValue);
        if (_listening) return;
        backwardButton?.onClick.AddListener(() => Move(-1));
        forwardButton?.onClick.AddListener(() => Move(+1));
        _listening = true;
    }

    /// <summary>
    /// The value's runtime type picks the arithmetic. For an int the step is rounded first: 2.5
    /// moves by 3, 0.4 by 0.
    /// </summary>
    private void Move(int direction) => Edit(Value() switch
    {
        int whole => whole + direction * (int)MathF.Round(step, MidpointRounding.AwayFromZero),
        float number => number + direction * step,
        var other => other,
    });

    public override void Settings(Settings s)
    {
        base.Settings(s);
        if (backwardImage is not null) backwardImage.color = s.back;
        if (forwardImage is not null) forwardImage.color = s.front;
    }

    public override void Tick()
    {
        base.Tick();
        ShowValue();
    }

    private void ShowValue()
    {
        if (currentText is not null) currentText.text = AgentText.Format(Value());
    }
}
