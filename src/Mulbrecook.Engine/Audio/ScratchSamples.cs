using System.Runtime.InteropServices;

namespace Mulbrecook.Engine.Audio;

/// <summary>
/// Float samples outside the managed heap, zeroed when made and freed when disposed: for the large
/// buffers a sound is built in and then thrown away. Managed arrays of that size would stay with the
/// collector until a full collection, which a game whose frames allocate nothing might never see,
/// or would need one, which stops every thread for tens of milliseconds.
/// </summary>
public sealed unsafe class ScratchSamples : IDisposable
{
    private float* _samples;

    // 0 once freed, so one comparison refuses an index both out of range and after disposal.
    private int _length;

    /// <summary>Allocates <paramref name="length"/> silent samples.</summary>
    public ScratchSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _length = length;
        _samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    ~ScratchSamples() => Free();

    /// <summary>Number of samples (0 once disposed).</summary>
    public int Length => _length;

    /// <summary>One sample, checked against the length.</summary>
    public ref float this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_length)
            {
                Refuse(index);
            }
            return ref _samples[index];
        }
    }

    /// <summary>The samples; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(_samples == null, this);
            return new Span<float>(_samples, _length);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_samples != null)
        {
            NativeMemory.Free(_samples);
            _samples = null;
            _length = 0;
        }
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Refuse(int index)
    {
        ObjectDisposedException.ThrowIf(_samples == null, this);
        throw new ArgumentOutOfRangeException(nameof(index), index, $"a sample outside 0..{_length - 1}");
    }
}
