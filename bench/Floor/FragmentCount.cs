using System.Runtime.InteropServices;

namespace Floor;

/// <summary>
/// How many fragments the driver handed its fragment stages over a stretch of drawing (the pipeline-statistics
/// query): the per-pixel load of a software rasteriser, counted rather than timed, so a busy machine does not blur it.
/// </summary>
internal sealed unsafe class FragmentCount
{
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint QueryResult = 0x8866;
    private readonly delegate* unmanaged<int, uint*, void> _generate;
    private readonly delegate* unmanaged<uint, uint, void> _begin;
    private readonly delegate* unmanaged<uint, void> _end;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _result;
    private uint _query;

    private FragmentCount(IntPtr generate, IntPtr begin, IntPtr end, IntPtr result)
    {
        _generate = (delegate* unmanaged<int, uint*, void>)generate;
        _begin = (delegate* unmanaged<uint, uint, void>)begin;
        _end = (delegate* unmanaged<uint, void>)end;
        _result = (delegate* unmanaged<uint, uint, ulong*, void>)result;
        uint query;
        _generate(1, &query);
        _query = query;
    }

    /// <summary>Null where the driver has no such query.</summary>
    public static FragmentCount? Open()
    {
        IntPtr library = NativeLibrary.Load("libGL.so.1");
        var lookup = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
        IntPtr Find(string name)
        {
            byte[] bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* text = bytes)
                return lookup(text);
        }

        IntPtr generate = Find("glGenQueries"), begin = Find("glBeginQuery"), end = Find("glEndQuery"), result = Find("glGetQueryObjectui64v");
        return generate == 0 || begin == 0 || end == 0 || result == 0 ? null : new FragmentCount(generate, begin, end, result);
    }

    public void Begin() => _begin(FragmentShaderInvocations, _query);

    public ulong End()
    {
        _end(FragmentShaderInvocations);
        ulong count;
        _result(_query, QueryResult, &count);
        return count;
    }
}
