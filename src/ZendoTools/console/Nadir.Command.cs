namespace ZendoTools.Nadir;

public static partial class Nadir
{
    /// <summary>Marks an operation the console may call, or a public field it may edit, with the widget hints for it.</summary>
    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Field, Inherited = true)]
    public sealed class Command : Attribute
    {
        /// <summary>On an operation, a text shown under its name; on a field, the name of a parameterless operation called after every edit.</summary>
        public string? description;
        /// <summary>Counter step of an int field; 0: no counter.</summary>
        public int stepInt;
        /// <summary>Slider range of an int field; (0, 0): no slider.</summary>
        public (int min, int max) rangeInt;
        /// <summary>Not used.</summary>
        public Action? action;
        /// <summary>Counter step of a float field; 0: no counter.</summary>
        public float stepFloat;
        /// <summary>Slider range of a float field; (0, 0): no slider.</summary>
        public (float min, float max) rangeFloat;

        public Command(string description = "") => this.description = description;

        public Command(int step) => stepInt = step;

        public Command(int min, int max) => rangeInt = (min, max);

        public Command(float step) => stepFloat = step;

        public Command(float min, float max) => rangeFloat = (min, max);
    }
}
