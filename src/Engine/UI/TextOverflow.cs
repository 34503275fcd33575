namespace Engine.UI;

/// <summary>What text does at its rectangle's sides: wrap onto new lines or run past them.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>What text does below its rectangle: drop the lines that do not fit or run past it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>The base style of a text label.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
