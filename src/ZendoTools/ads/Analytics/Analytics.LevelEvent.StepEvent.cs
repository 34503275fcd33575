/*
 * Reports progression, playtime and custom events for one step of a level. Progression events pass
 * the level and step names as two parts, while design events join them with colons, as in
 * "Time:Level_0007:Part_0002". ProgressionStart stores the playtime that both endings subtract, so
 * it has to come before them.
 */
using Zendo.VelaSDK;

namespace ZendoTools.VelaManager;

public static partial class Analytics
{
    public sealed partial class LevelEvent
    {
        /// <summary>One step of a level, named "Part_" and the step index with at least four digits; its events carry the level's name before its own.</summary>
        public sealed class StepEvent
        {
            public StepEvent(LevelEvent levelEvent, int index)
            {
                this.levelEvent = levelEvent ?? throw new ArgumentNullException(nameof(levelEvent));
                // Pads to four digits without cutting longer numbers: 7 gives "Part_0007" and
                // 12345 gives "Part_12345".
                this.index = "Part_" + FourDigits(index);
            }

            public LevelEvent levelEvent { get; }
            public string index { get; }

            /// <summary>Session playtime when the step's progression last started.</summary>
            public float sessionPlaytimeStart { get; private set; }

            /// <summary>
            /// Built from the level's index rather than indexAndWorld, so SetWorld does not change
            /// step event names.
            /// </summary>
            private string Names => levelEvent.index + ":" + index;

            public StepEvent CustomEvent(string eventName) => Send(Names + ":" + eventName);

            public StepEvent CustomEvent(string eventName, float eventValue) => Send(Names + ":" + eventName, eventValue);

            public StepEvent ProgressionStart()
            {
                Analytics.Progression(ProgressionStatus.Start, levelEvent.index, index);
                sessionPlaytimeStart = SessionPlaytime;
                return this;
            }

            public StepEvent ProgressionComplete()
            {
                Analytics.Progression(ProgressionStatus.Complete, levelEvent.index, index);
                return ProgressionTime();
            }

            public StepEvent ProgressionFailed()
            {
                Analytics.Progression(ProgressionStatus.Fail, levelEvent.index, index);
                return ProgressionTime();
            }

            /// <summary>
            /// Started at 40 s and called at 65 s, this sends 25. The start is kept, so another
            /// call measures from the same point; with no start it is 0 and the whole session's
            /// playtime is sent.
            /// </summary>
            public StepEvent ProgressionTime() => Send("Time:" + Names, SessionPlaytime - sessionPlaytimeStart);

            /// <summary>
            /// Only sends an event; sessionPlaytimeStart stays as it was.
            /// </summary>
            public StepEvent Reset() => Send("Reset:" + Names);

            public StepEvent Skip() => Send("Skip:" + Names);

            private StepEvent Send(string eventName)
            {
                Design(eventName);
                return this;
            }

            private StepEvent Send(string eventName, float value)
            {
                Design(eventName, value);
                return this;
            }
        }
    }
}
