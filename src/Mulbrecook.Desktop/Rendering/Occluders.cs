namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// The opaque boxes met so far walking a frame from the front back, to tell which items lie wholly
/// under them. Only the largest few are kept (a box under a twentieth of the target hides little).
/// Allocates nothing.
/// </summary>
internal sealed class Occluders
{
    private const int MostBoxes = 8;
    private const float SmallestShare = 1f / 20f;

    private readonly ScreenBox[] _boxes = new ScreenBox[MostBoxes];
    private int _count;
    private ScreenBox _target;
    private float _smallest;

    /// <summary>True when one box met covers the whole target.</summary>
    public bool CoverTarget { get; private set; }

    /// <summary>Starts a frame over a target.</summary>
    public void Begin(ScreenBox target)
    {
        _count = 0;
        _target = target;
        _smallest = target.Area * SmallestShare;
        CoverTarget = false;
    }

    /// <summary>True when <paramref name="box"/> lies wholly under a box met so far.</summary>
    public bool Hide(ScreenBox box)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_boxes[i].Contains(box))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Notes an opaque box (an empty or small one is ignored; when full, the smallest kept gives way).</summary>
    public void Add(ScreenBox box)
    {
        var area = box.Area;
        if (area < _smallest)
        {
            return;
        }
        CoverTarget |= box.Contains(_target);
        if (_count < MostBoxes)
        {
            _boxes[_count++] = box;
            return;
        }
        var least = 0;
        for (var i = 1; i < _count; i++)
        {
            if (_boxes[i].Area < _boxes[least].Area)
            {
                least = i;
            }
        }
        if (_boxes[least].Area < area)
        {
            _boxes[least] = box;
        }
    }
}
