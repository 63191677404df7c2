namespace ArtConverter.Formats;

/// <summary>A source clip: the model-space state of every bone at every frame, at the source's fixed frame rate.</summary>
public sealed class PsaAnimation(int boneCount, int frameCount, Rigid[] states)
{
    /// <summary>Source clips are sampled at 30 frames a second.</summary>
    public const float FramesPerSecond = 30;

    public int BoneCount { get; } = boneCount;

    public int FrameCount { get; } = frameCount;

    public float Length => (FrameCount - 1) / FramesPerSecond;

    public Rigid State(int frame, int bone) => states[(frame * BoneCount) + bone];
}
