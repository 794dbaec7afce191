using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Engine.Hosting;

/// <summary>
/// Calls the behaviours' lifecycle operations as objects become live, stop being live and are
/// destroyed, keeps the lists the frame loop walks, and applies destroys at the end of the frame.
/// Every call into game code is guarded: a failure is logged and the loop goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<(Behaviour B, long Frame)> _pendingStart = [];
    private readonly List<Animator> _animators = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _scratchCreate = [];
    private readonly List<Behaviour> _scratchEnable = [];
    private int _removedSinceCompact;

    public Lifecycle(GameHost host) => _host = host;

    public int BehaviourCount => _behaviours.Count;

    public IReadOnlyList<Animator> Animators => _animators;

    public void ActivateScene(Scene.Scene scene)
    {
        _scratchCreate.Clear();
        _scratchEnable.Clear();
        foreach (var root in scene.Roots)
        {
            CollectLive(root, _scratchCreate);
        }
        // Objects the builder kept across loads moved to the survivors' scene before being born.
        foreach (var root in _host.PersistentScene.Roots)
        {
            CollectUnborn(root, _scratchCreate);
        }
        RunCreateAndEnable();
    }

    public void LivenessChanged(SceneObject root, bool live)
    {
        if (root.Scene?.Host != _host || !_host.SceneRunning(root.Scene))
        {
            return;
        }
        if (live)
        {
            if (_host.Scenes.IsBuilding)
            {
                // Survivors touched by a scene's builder are born with that scene.
                return;
            }
            _scratchCreate.Clear();
            _scratchEnable.Clear();
            CollectLive(root, _scratchCreate);
            RunCreateAndEnable();
        }
        else
        {
            Disable(root, true);
        }
    }

    public void ComponentAdded(Component c)
    {
        var o = c.Owner;
        if (o.Scene == null || !_host.SceneRunning(o.Scene) || !o.IsLive || _host.Scenes.IsBuilding)
        {
            return;
        }
        _scratchCreate.Clear();
        _scratchEnable.Clear();
        _scratchCreate.Add(c);
        RunCreateAndEnable();
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Created || !b.Owner.IsLive || b.Destroyed)
        {
            return;
        }
        if (b.Enabled)
        {
            Safe(b, "OnEnabled", static x => x.OnEnabled());
        }
        else
        {
            Safe(b, "OnDisabled", static x => x.OnDisabled());
        }
    }

    public void QueueDestroy(SceneObject o)
    {
        if (!_destroyQueue.Contains(o))
        {
            _destroyQueue.Add(o);
        }
    }

    public void RunStarts()
    {
        var frame = _host.Time.FrameCount;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var (b, created) = _pendingStart[i];
            if (created >= frame)
            {
                continue;
            }
            if (b.Destroyed)
            {
                _pendingStart.RemoveAt(i--);
                continue;
            }
            if (!b.Enabled || !b.Owner.IsLive)
            {
                continue;
            }
            _pendingStart.RemoveAt(i--);
            b.Started = true;
            Safe(b, "OnStarted", static x => x.OnStarted());
        }
    }

    public void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Destroyed || !b.Started || !b.Enabled || !b.Owner.IsLive)
            {
                continue;
            }
            try
            {
                b.OnUpdate();
            }
            catch (Exception e)
            {
                _host.Log.Exception($"{b.GetType().Name}.OnUpdate on '{b.Owner.PathName}'", e);
            }
        }
        if (_removedSinceCompact > 64)
        {
            _behaviours.RemoveAll(static b => b.Destroyed);
            _animators.RemoveAll(static a => a.Owner.Destroyed);
            _emitters.RemoveAll(static e => e.Owner.Destroyed);
            _removedSinceCompact = 0;
        }
    }

    public void AdvanceAnimators(float dt)
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a.Owner.Destroyed || !a.Owner.IsLive)
            {
                continue;
            }
            a.Advance(dt);
        }
        var ec = _emitters.Count;
        for (var i = 0; i < ec; i++)
        {
            var e = _emitters[i];
            if (!e.Owner.Destroyed && e.Enabled && e.Owner.IsLive)
            {
                e.Simulate(dt);
            }
        }
    }

    public void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var o = _destroyQueue[0];
            _destroyQueue.RemoveAt(0);
            if (o.Destroyed)
            {
                continue;
            }
            if (o.IsLive)
            {
                Disable(o, true);
            }
            DestroyTree(o);
            o.Detach();
        }
    }

    public void DestroyScene(Scene.Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.IsLive)
            {
                Disable(root, true);
            }
            DestroyTree(root);
        }
        scene.RootList.Clear();
    }

    public void Broadcast(Action<Behaviour> notice, string what)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Destroyed || !b.Owner.IsLive)
            {
                continue;
            }
            try
            {
                notice(b);
            }
            catch (Exception e)
            {
                _host.Log.Exception($"{b.GetType().Name}.{what}", e);
            }
        }
    }

    public int CountLiveObjects()
    {
        var n = 0;
        foreach (var s in _host.LoadedScenes())
        {
            if (s == null)
            {
                continue;
            }
            foreach (var r in s.Roots)
            {
                n += CountLive(r);
            }
        }
        return n;
    }

    private static int CountLive(SceneObject o)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return 0;
        }
        var n = 1;
        foreach (var c in o.Children)
        {
            n += CountLive(c);
        }
        return n;
    }

    private static void CollectLive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        foreach (var c in o.Components)
        {
            into.Add(c);
        }
        foreach (var child in o.Children)
        {
            CollectLive(child, into);
        }
    }

    private static void CollectUnborn(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        foreach (var c in o.Components)
        {
            if (!c.Created)
            {
                into.Add(c);
            }
        }
        foreach (var child in o.Children)
        {
            CollectUnborn(child, into);
        }
    }

    private void RunCreateAndEnable()
    {
        var comps = _scratchCreate.ToArray();
        var frame = _host.Time.FrameCount;
        foreach (var c in comps)
        {
            if (c.Created)
            {
                continue;
            }
            c.Created = true;
            switch (c)
            {
                case Behaviour b:
                    _behaviours.Add(b);
                    _pendingStart.Add((b, frame));
                    Safe(b, "OnCreated", static x => x.OnCreated());
                    break;
                case Animator a:
                    _animators.Add(a);
                    break;
                case ParticleEmitter e:
                    _emitters.Add(e);
                    break;
            }
        }
        foreach (var c in comps)
        {
            if (!c.Owner.IsLive)
            {
                continue;
            }
            switch (c)
            {
                case Behaviour b when b.Enabled && !b.Destroyed:
                    Safe(b, "OnEnabled", static x => x.OnEnabled());
                    break;
                case Animator a:
                    a.ResetToDefault();
                    break;
                case ParticleEmitter e:
                    e.Clear();
                    break;
            }
        }
    }

    private void Disable(SceneObject o, bool isRoot)
    {
        if (!isRoot && !o.ActiveSelf)
        {
            return;
        }
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Behaviour b when b.Created && !b.Destroyed:
                    _host.Routines.EndFor(b, alsoScheduled: false);
                    if (b.Enabled)
                    {
                        Safe(b, "OnDisabled", static x => x.OnDisabled());
                    }
                    break;
                case AudioSource s:
                    s.Stop();
                    break;
            }
        }
        foreach (var child in o.Children)
        {
            Disable(child, false);
        }
    }

    private void DestroyTree(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            DestroyTree(child);
        }
        foreach (var c in o.Components)
        {
            if (c is Behaviour b && b.Created && !b.Destroyed)
            {
                _host.Routines.EndFor(b, alsoScheduled: true);
                Safe(b, "OnDestroyed", static x => x.OnDestroyed());
                b.Destroyed = true;
                _removedSinceCompact++;
            }
            else if (c is AudioSource s)
            {
                s.ReleaseVoice();
            }
        }
        o.Destroyed = true;
    }

    private void Safe(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            _host.Log.Exception($"{b.GetType().Name}.{what} on '{b.Owner.PathName}'", e);
        }
    }
}
