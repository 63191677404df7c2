namespace ArtConverter.Formats;

/// <summary>Reads the source clips (version 1); every file must parse to its exact length.</summary>
public static class PsaReader
{
    public static PsaAnimation Read(ReadOnlySpan<byte> data, string name)
    {
        var reader = new SourceReader(data, name);
        reader.Header("PSSA", 1, 1);
        reader.Bytes(reader.Count(1));  // the clip's own name is unused
        reader.F32();                   // so is its frame length: the rate is fixed
        int boneCount = (int)reader.U32();
        int frameCount = (int)reader.U32();
        if (boneCount <= 0 || frameCount <= 0 || (long)boneCount * frameCount * 28 != reader.Remaining)
        {
            throw new InvalidDataException($"{name}: {boneCount} bones by {frameCount} frames do not fill the {reader.Remaining} bytes left");
        }

        var states = new Rigid[boneCount * frameCount];
        for (int i = 0; i < states.Length; i++)
        {
            states[i] = reader.BoneState();
        }

        reader.ExpectEnd();
        return new PsaAnimation(boneCount, frameCount, states);
    }
}
