using System.Numerics;
using System.Runtime.InteropServices;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// The floor under <see cref="HeadlessFrameBench"/>: the same objects, allocated in the same order with about the
/// same sizes (a holder with its component list and name, a 192 B transform with its child list, three 88 B
/// components), and the same passes of virtual calls over plain arrays, without the engine.
/// </summary>
#pragma warning disable CS0649 // padding fields, never read or written
internal sealed class PlainFrame
{
    private readonly PlainComponent[] _fixed;
    private readonly PlainComponent[] _update;
    private readonly PlainComponent[] _late;
    private readonly PlainHolder[] _holders;
    private int _frame;

    public PlainFrame(int objects)
    {
        _fixed = new PlainComponent[objects];
        _update = new PlainComponent[objects * 2];
        _late = new PlainComponent[objects];
        _holders = new PlainHolder[objects];
        for (var i = 0; i < objects; i++)
        {
            var h = new PlainHolder("o" + i);
            var spin = h.Add(new PlainSpin());
            var drift = h.Add(new PlainDrift());
            var counter = h.Add(new PlainCounter());
            _fixed[i] = drift;
            _update[2 * i] = spin;
            _update[(2 * i) + 1] = counter;
            _late[i] = drift;
            _holders[i] = h;
        }
    }

    public int Holders => _holders.Length;

    public void Frame()
    {
        // a 0.02 s fixed step in 1/60 s frames: five fixed steps every six frames
        if (_frame++ % 6 != 0)
        {
            foreach (var c in _fixed)
            {
                c.FixedUpdate();
            }
        }

        foreach (var c in _update)
        {
            c.Update();
        }

        foreach (var c in _late)
        {
            c.LateUpdate();
        }
    }

    private sealed class PlainHolder
    {
        private readonly List<PlainComponent> _components = [];

        // what the engine's object holds besides its components and transform (name, tag, scene, id, flags)
        internal Bytes40 Rest;

        public PlainHolder(string name)
        {
            Name = name;
            Transform = new PlainTransform(this);
            _components.Add(Transform);
        }

        public string Name { get; }

        public PlainTransform Transform { get; }

        public PlainComponent Add(PlainComponent c)
        {
            c.Attach(this);
            _components.Add(c);
            return c;
        }
    }

    private abstract class PlainComponent
    {
        // what the engine's component holds besides its object and transform (name, id, routines, list places, flags)
        internal Bytes52 Rest;

        public PlainHolder? Owner { get; private set; }

        protected PlainTransform Transform { get; private set; } = null!;

        public void Attach(PlainHolder owner)
        {
            Owner = owner;
            Transform = owner.Transform;
        }

        public virtual void FixedUpdate()
        {
        }

        public virtual void Update()
        {
        }

        public virtual void LateUpdate()
        {
        }
    }

    private sealed class PlainTransform : PlainComponent
    {
        private readonly List<PlainTransform> _children = [];

        // the engine transform's parent, scale, world matrix and world z
        internal Bytes72 Own;
        private Vector3 _localPosition;
        private float _localRotation;
        private bool _dirty = true;

        public PlainTransform(PlainHolder owner)
        {
            Attach(owner);
        }

        public Vector3 LocalPosition
        {
            get => _localPosition;
            set
            {
                _localPosition = value;
                MarkDirty();
            }
        }

        public float LocalRotation
        {
            get => _localRotation;
            set
            {
                _localRotation = value;
                MarkDirty();
            }
        }

        private void MarkDirty()
        {
            if (_dirty)
            {
                return;
            }

            _dirty = true;
            foreach (var c in _children)
            {
                c.MarkDirty();
            }
        }
    }

    private sealed class PlainSpin : PlainComponent
    {
        public override void Update() => Transform.LocalRotation += 1f;
    }

    private sealed class PlainDrift : PlainComponent
    {
        public override void FixedUpdate() => Transform.LocalPosition += new Vector3(0.001f, 0f, 0f);

        public override void LateUpdate() => Transform.LocalPosition -= new Vector3(0.0005f, 0f, 0f);
    }

    private sealed class PlainCounter : PlainComponent
    {
        public int Count { get; private set; }

        public override void Update() => Count++;
    }

    [StructLayout(LayoutKind.Sequential, Size = 40)]
    internal struct Bytes40
    {
    }

    [StructLayout(LayoutKind.Sequential, Size = 52)]
    internal struct Bytes52
    {
    }

    [StructLayout(LayoutKind.Sequential, Size = 72)]
    internal struct Bytes72
    {
    }
}
