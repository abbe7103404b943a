namespace Engine.Audio;

/// <summary>A handle to one playing sound of an audio backend. <see cref="None"/> is no sound.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
