namespace Engine;

/// <summary>One playing instance of a clip, as the audio service hands it out; the default value is no voice.</summary>
public readonly record struct AudioVoice(int Slot, int Serial)
{
    public static AudioVoice None => default;

    /// <summary>False for <see cref="None"/>, which a service returns when it plays nothing.</summary>
    public bool IsSome => Serial != 0;
}
