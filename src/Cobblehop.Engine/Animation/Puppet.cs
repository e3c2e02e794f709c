namespace Cobblehop.Engine;

/// <summary>Poses the parts below a node by clips. It learns a part's rest pose when a clip first moves it.</summary>
sealed class Puppet(Node root)
{
    readonly Dictionary<(string Part, Channel Channel), Joint> joints = [];
    readonly Dictionary<Clip, Joint[]> bound = new(ReferenceEqualityComparer.Instance);
    Clip? shown;

    /// <summary>What the clip shown before moved goes back to rest, so clips need not undo each other.</summary>
    public void Show(Clip clip, float time)
    {
        if (!ReferenceEquals(clip, shown)) Rest();
        shown = clip;
        var moved = JointsOf(clip);
        for (int i = 0; i < moved.Length; i++) moved[i].Set(clip.Tracks[i].At(time));
    }

    public void Rest()
    {
        if (shown is null) return;
        foreach (var joint in JointsOf(shown)) joint.Rest();
        shown = null;
    }

    Joint[] JointsOf(Clip clip) =>
        bound.TryGetValue(clip, out var found) ? found : bound[clip] = Array.ConvertAll(clip.Tracks, JointOf);

    Joint JointOf(Track track) => joints.GetValueOrDefault((track.Part, track.Channel))
        ?? (joints[(track.Part, track.Channel)] = new Joint(track.Part == "" ? root : root[track.Part], track.Channel));

    sealed class Joint(Node node, Channel channel)
    {
        readonly Quaternion restRotation = node.LocalRotation;
        readonly Vector3 restScale = node.LocalScale;
        readonly IFadeable? fadeable = channel == Channel.Alpha ? node.Require<IFadeable>() : null;

        Vector3 restPosition = node.LocalPosition, offset;

        public void Rest() => Set(channel is Channel.Scale or Channel.Alpha ? Vector3.One : Vector3.Zero);

        public void Set(Vector3 value)
        {
            switch (channel)
            {
                case Channel.Move: Move(value); break;
                case Channel.Turn: node.LocalRotation = restRotation * Turn.Euler(value); break;
                case Channel.Scale: node.LocalScale = restScale * value; break;
                case Channel.Alpha: fadeable!.Alpha = value.X; break;
            }
        }

        // A layout may move the rest position meanwhile. It is worked out anew only then, or rounding would add up.
        void Move(Vector3 value)
        {
            if (node.LocalPosition != restPosition + offset) restPosition = node.LocalPosition - offset;
            (node.LocalPosition, offset) = (restPosition + value, value);
        }
    }
}
