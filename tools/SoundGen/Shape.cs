namespace SoundGen;

/// <summary>The waveform of a synthesised tone.</summary>
public enum Shape
{
    Sine,
    Square,
    Triangle,
}
