using System.Globalization;
using Zendo.VelaSDK;

namespace ZendoTools.VelaManager;

public static partial class Analytics
{
    /// <summary>
    /// One level's events, named "Level_" and the index with at least four digits ("Level_0007"), optionally with its
    /// identifier ("LvlId_boss") and world ("Level_0007:World_0002" for money, score and performance). Every operation
    /// returns the same object, so calls chain.
    /// </summary>
    public sealed partial class LevelEvent
    {
        private readonly Dictionary<int, StepEvent> stepEvents = new();

        public LevelEvent(int index, string id = "")
        {
            this.index = "Level_" + FourDigits(index);
            hasId = !string.IsNullOrEmpty(id);
            this.id = hasId ? "LvlId_" + id : "";
            indexAndWorld = this.index;
        }

        public string index { get; }
        public string id { get; }
        public bool hasId { get; }
        public string world { get; private set; } = "";
        public bool hasWorld { get; private set; }

        /// <summary>The index, or after <see cref="SetWorld"/> the index and the world ("Level_0007:World_0002").</summary>
        public string indexAndWorld { get; private set; }

        /// <summary>The step returned by the last <see cref="GetStep"/>.</summary>
        public StepEvent? bStepEvent { get; private set; }

        /// <summary>Session playtime when the level's progression last started.</summary>
        public float sessionPlaytimeStart { get; private set; }

        public LevelEvent SetWorld(int index)
        {
            world = "World_" + FourDigits(index);
            hasWorld = true;
            indexAndWorld = this.index + ":" + world;
            return this;
        }

        /// <summary>The step of that index, created on the first request.</summary>
        public StepEvent GetStep(int index)
        {
            if (!stepEvents.TryGetValue(index, out var step)) stepEvents[index] = step = new StepEvent(this, index);
            bStepEvent = step;
            return step;
        }

        public LevelEvent CustomEvent(string eventName) => Send(index + ":" + eventName);

        public LevelEvent CustomEvent(string eventName, float eventValue) => Send(index + ":" + eventName, eventValue);

        public LevelEvent ProgressionStart()
        {
            Progress(ProgressionStatus.Start);
            sessionPlaytimeStart = SessionPlaytime;
            return this;
        }

        public LevelEvent ProgressionComplete()
        {
            Progress(ProgressionStatus.Complete);
            return ProgressionTime();
        }

        public LevelEvent ProgressionFailed()
        {
            Progress(ProgressionStatus.Fail);
            return ProgressionTime();
        }

        /// <summary>The playtime since the level's progression started.</summary>
        public LevelEvent ProgressionTime() => Send("Time:" + index, SessionPlaytime - sessionPlaytimeStart);

        public LevelEvent Reset() => Send("Reset:" + index);

        public LevelEvent Skip() => Send("Skip:" + index);

        /// <summary>The money the level lets the player claim, then what the wallet holds.</summary>
        public LevelEvent Money(int value, int valueInWallet)
        {
            Send("ClaimableMoney:" + indexAndWorld, value);
            return Send("TotalMoney:" + indexAndWorld, valueInWallet);
        }

        public LevelEvent Score(int value) => Send("Score:" + indexAndWorld, value);

        public LevelEvent Progression(int value) => Send("Progression:" + indexAndWorld, value);

        public LevelEvent PlayerPerformance(string name, int value) => PlayerPerformance(name, Text(value));

        public LevelEvent PlayerPerformance(string name, float value) => PlayerPerformance(name, Text(value));

        public LevelEvent PlayerPerformance(string name, string value) => Send("PlayerPerformance:" + indexAndWorld + ":" + name + ":" + value);

        public LevelEvent IncrementalUpgrade(string name, int level) => Send(name + "Lvl:" + indexAndWorld + ":" + Text(level));

        public LevelEvent IncrementalOfflineReward(int value) => Send("OfflineReward:" + indexAndWorld, value);

        private void Progress(ProgressionStatus status)
        {
            Analytics.Progression(status, index);
            if (hasId) Analytics.Progression(status, id);
        }

        private LevelEvent Send(string eventName)
        {
            Design(eventName);
            return this;
        }

        private LevelEvent Send(string eventName, float value)
        {
            Design(eventName, value);
            return this;
        }
    }

    // Numbers in event names take the device's own number form: whole numbers without grouping, floats to seven digits.
    internal static string FourDigits(int value) => value.ToString("D4", CultureInfo.CurrentCulture);

    internal static string Text(int value) => value.ToString(CultureInfo.CurrentCulture);

    internal static string Text(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
