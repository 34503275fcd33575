namespace ZendoTools.Audio;

/// <summary>The shape a tone layer starts from, before its envelope and filters.</summary>
public enum Waveform
{
    Sine = 0,
    Triangle = 1,
    /// <summary>Band-limited, so it buzzes without the harsh fold-over of a naive saw.</summary>
    Saw = 2,
    /// <summary>Band-limited like the saw; hollow, best under a low-pass.</summary>
    Square = 3,
    /// <summary>White noise; the frequency is ignored, the filters shape it.</summary>
    Noise = 4,
}
