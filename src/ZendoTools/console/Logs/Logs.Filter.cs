using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

public sealed partial class Logs
{
    /// <summary>The button of one level: its counter and whether the level is shown.</summary>
    [Serializable]
    public sealed class Filter
    {
        public LogLevel type;
        /// <summary>The counter's label.</summary>
        public Text? text;
        /// <summary>The button's image, coloured by the state.</summary>
        public Image? image;
        public int count;
        public bool active = true;
        /// <summary>Called with the new state after each <see cref="Toggle"/>.</summary>
        public Action<bool>? toggle;

        public void Add()
        {
            count++;
            Show();
        }

        public void Clear()
        {
            count = 0;
            Show();
        }

        public void Toggle()
        {
            active = !active;
            toggle?.Invoke(active);
        }

        private void Show()
        {
            if (text is not null) text.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
