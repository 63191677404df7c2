namespace Runtime.Audio;

/// <summary>How a 3D sound fades with distance between its near and far distances.</summary>
public enum AudioRolloff
{
    /// <summary>near / distance, as sounds fade in air; silent past the far distance.</summary>
    Logarithmic,

    /// <summary>Straight down from full at the near distance to silent at the far one.</summary>
    Linear,
}
