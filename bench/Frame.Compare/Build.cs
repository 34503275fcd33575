namespace Frame.Compare;

/// <summary>One build of the game under measurement, with the label its figures are printed under.</summary>
public sealed record Build(string Label, string Path);
