/*
 * Resolves the paths and names used by a controller's clips, blend trees and states into
 * transforms and array indices up front, so that playback can work by index. Create gathers bones
 * and channels from the avatar and every layer's motions, sizes the pose buffer from them and
 * captures the bind pose. CreateLayers must come after it, because clip nodes take their index
 * arrays from the table Create fills. WritePose copies the pose buffer out to bones, parameters
 * and components. StillFits tests whether a finished binding can serve again, and Restart then
 * recaptures the pose and resets the layers.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An animator's controller resolved against its hierarchy: the posed bones (from clip tracks and
/// the avatar), the float channels, the pose buffer, the humanoid bone indices, and the factory of
/// the layers' state graphs with motions bound to those bones. Built once per bind, never per frame; an
/// animator binding the same controller to the same bones again takes it up anew instead.
/// </summary>
internal sealed class AnimatorBinding
{
    /// <summary>
    /// Case-sensitive path to bone index. A path without a transform is kept as -1, so one bind
    /// searches for it once and StillFits can notice that a transform has since appeared there.
    /// </summary>
    private readonly Dictionary<string, int> boneIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Parallel to boneTransforms: entry i of both lists describes bone i, so the two must grow
    /// together.
    /// </summary>
    private readonly List<string> bonePaths = new();
    private readonly List<Transform> boneTransforms = new();
    private readonly Dictionary<(string, string), int> channelIndex = new();
    private readonly List<FloatChannel> channels = new();
    /// <summary>
    /// Per clip, bone indices in the order of its Tracks and channel indices in the order of its
    /// FloatCurves, with -1 where nothing was found. CreateNode hands the same arrays to each node
    /// of the clip, so they must not be changed per node.
    /// </summary>
    private readonly Dictionary<AnimationClip, (int[] Bones, int[] Channels)> clipBindings = new();
    private readonly Transform root;
    private readonly Avatar? avatar;
    private Transform[] bones = [];
    private FloatChannel[] floatChannels = [];

    /// <summary>
    /// Takes one of two shapes: Parameter &gt;= 0 without a Target, or Parameter -1 with a Target
    /// and its Slot. WritePose chooses by Parameter alone, so a channel with -1 must carry a
    /// target.
    /// </summary>
    private readonly struct FloatChannel(int parameter, IAnimatedPropertyTarget? target, int slot)
    {
        public readonly int Parameter = parameter;
        public readonly IAnimatedPropertyTarget? Target = target;
        public readonly int Slot = slot;
    }

    private AnimatorBinding(Transform root, AnimatorController controller, Avatar? avatar)
    {
        this.root = root;
        this.avatar = avatar;
        Controller = controller;
        HumanBones = new Transform?[Avatar.RoleCount];
    }

    public AnimatorController Controller { get; }

    /// <summary>
    /// Not set until Create has counted bones and channels; CapturePose writes into it and so has
    /// to run later.
    /// </summary>
    public PoseBuffer Pose { get; private set; } = null!;

    /// <summary>
    /// Indexed by (int)HumanBodyBones. An entry is null when there is no avatar, the avatar has no
    /// path for the role, or no transform was found at that path.
    /// </summary>
    public Transform?[] HumanBones { get; }

    public bool HasIKLayer { get; private set; }

    /// <summary>
    /// Inverse of the head's root-relative rotation at the last capture. A head turned 30 degrees
    /// about Y against the root gives -30 degrees about Y, so the captured root-relative rotation
    /// times this value is the identity.
    /// </summary>
    public Quaternion HeadToLook { get; private set; } = Quaternion.Identity;

    public Quaternion ChestToLook { get; private set; } = Quaternion.Identity;

    public static AnimatorBinding Create(Animator animator, AnimatorController controller, Avatar? avatar, AnimatorParameterSet parameters)
    {
        var b = new AnimatorBinding(animator.Transform, controller, avatar);
        if (avatar is not null)
        {
            for (var role = 0; role < Avatar.RoleCount; role++)
            {
                var path = avatar.PathOf((HumanBodyBones)role);
                if (path is null) continue;
                b.HumanBones[role] = b.AddBone(path) >= 0 ? b.root.Find(path) : null;
            }
        }
        foreach (var layer in controller.Layers) b.CollectMachine(layer.StateMachine, parameters);
        // Both lists must be complete by now: the arrays are fixed copies, their lengths size the
        // pose buffer, and bone and channel indices address arrays and buffer alike.
        b.bones = b.boneTransforms.ToArray();
        b.floatChannels = b.channels.ToArray();
        b.Pose = new PoseBuffer(b.bones.Length, b.floatChannels.Length);
        b.CapturePose();
        return b;
    }

    /// <summary>
    /// True when binding the controller now would find what this binding holds: the same avatar, every path at the
    /// same transform (or still at none) and float curves that drive parameters only.
    /// </summary>
    public bool StillFits(Avatar? currentAvatar)
    {
        if (!ReferenceEquals(avatar, currentAvatar)) return false;
        foreach (var (path, index) in boneIndex)
        {
            // Follows the same lookup rule as AddBone, where an empty path means no bone. A path
            // stored as -1 fits only while the search still finds nothing.
            var found = path.Length == 0 ? null : root.Find(path);
            if (!ReferenceEquals(found, index < 0 ? null : boneTransforms[index])) return false;
        }
        for (var role = 0; role < Avatar.RoleCount; role++)
        {
            var path = avatar?.PathOf((HumanBodyBones)role);
            Transform? expected = null;
            if (path is not null)
            {
                // A path that was not looked up during the bind has no index to compare, so the
                // avatar's roles no longer match this binding.
                if (!boneIndex.TryGetValue(path, out var index)) return false;
                expected = index < 0 ? null : boneTransforms[index];
            }
            if (!ReferenceEquals(HumanBones[role], expected)) return false;
        }
        foreach (var (_, index) in channelIndex)
        {
            // An unbound curve might find a component by now, and a component-bound one might
            // belong to a different component. Neither is searched again here, so either case asks
            // for a new binding.
            if (index < 0 || channels[index].Parameter < 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the binding up again as a new one would start: the bones' current pose as the bind pose, the look axes,
    /// the controller's IK flags and layer masks, and every layer back at its start.
    /// </summary>
    public void Restart(LayerRuntime[] layers)
    {
        CapturePose();
        foreach (var layer in layers)
        {
            // Masks are indexed by this binding's bones, so the layers passed in must be ones
            // built on it. The old array is refilled in place when its length matches.
            layer.Mask = MaskOf(layer.Definition, layer.Mask);
            layer.Reset();
        }
    }

    private void CapturePose()
    {
        var layers = Controller.Layers;
        HasIKLayer = false;
        // IKPass can be set on the layer after a bind, so the flag is cleared and gathered again
        // at each capture.
        for (var i = 0; i < layers.Count; i++) HasIKLayer |= layers[i].IKPass;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            Pose.BindPositions[i] = bone.LocalPosition;
            Pose.BindRotations[i] = bone.LocalRotation;
        }
        CaptureLookAxes();
    }

    private void CaptureLookAxes()
    {
        // Rotations are taken relative to the root, so the way the whole character faces at
        // capture time drops out of the look axes.
        var inverseRoot = Quaternion.Inverse(root.Rotation);
        var head = HumanBones[(int)HumanBodyBones.Head];
        HeadToLook = head is null ? Quaternion.Identity : Quaternion.Inverse(inverseRoot * head.Rotation);
        // The spine stands in when the avatar yields no chest bone; with neither, the axis stays
        // the identity.
        var chest = HumanBones[(int)HumanBodyBones.Chest] ?? HumanBones[(int)HumanBodyBones.Spine];
        ChestToLook = chest is null ? Quaternion.Identity : Quaternion.Inverse(inverseRoot * chest.Rotation);
    }

    /// <summary>Per-bone weights of the layer's mask (null = all bones), written into <paramref name="reuse"/> when it fits.</summary>
    private float[]? MaskOf(AnimatorControllerLayer layer, float[]? reuse)
    {
        if (layer.Mask is null) return null;
        var mask = reuse?.Length == bones.Length ? reuse : new float[bones.Length];
        for (var b = 0; b < mask.Length; b++) mask[b] = layer.Mask.Contains(bonePaths[b]) ? 1f : 0f;
        return mask;
    }

    public void RestoreBindPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            // Bones destroyed since the bind are skipped, while the others still get their
            // captured pose back.
            if (EngineObject.IsAlive(bones[i])) bones[i].SetLocalPositionAndRotation(Pose.BindPositions[i], Pose.BindRotations[i]);
        }
    }

    /// <summary>Index of the bone at <paramref name="path"/>, adding it; -1 when no transform is there.</summary>
    private int AddBone(string path)
    {
        if (boneIndex.TryGetValue(path, out var index)) return index;
        var t = path.Length == 0 ? null : root.Find(path);
        // The index is the list's count before the add. With "Hips" found, "Tail" missing and
        // "Hips/Spine" found, the results are 0, -1 and 1: a missing path uses up no index.
        index = t is null ? -1 : boneTransforms.Count;
        boneIndex[path] = index;
        if (t is null) return -1;
        bonePaths.Add(path);
        boneTransforms.Add(t);
        return index;
    }

    private int AddChannel(FloatCurveBinding curve, AnimatorParameterSet parameters)
    {
        // Clips that animate the same property at the same path share one channel, and a failed
        // lookup is remembered as -1 too.
        var key = (curve.Path, curve.Property);
        if (channelIndex.TryGetValue(key, out var index)) return index;
        index = -1;
        // A curve without a path drives a float parameter of that name first. Only if there is
        // none, or it has another type, is the property sought on the root's components.
        if (curve.Path.Length == 0)
        {
            var p = parameters.IndexOf(curve.Property);
            if (p >= 0 && parameters.Definition(p).Type == AnimatorParameterType.Float)
            {
                index = channels.Count;
                channels.Add(new FloatChannel(p, null, 0));
            }
        }
        if (index < 0)
        {
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is not null)
            {
                foreach (var candidate in target.GameObject.GetComponents<IAnimatedPropertyTarget>())
                {
                    // The first component that accepts the property wins; later ones are not
                    // asked.
                    if (!candidate.TryBindProperty(curve.Property, out var slot)) continue;
                    index = channels.Count;
                    channels.Add(new FloatChannel(-1, candidate, slot));
                    break;
                }
            }
        }
        channelIndex[key] = index;
        return index;
    }

    private void CollectMachine(AnimatorStateMachine machine, AnimatorParameterSet parameters)
    {
        foreach (var state in machine.States)
        {
            if (state.Motion is not null) CollectMotion(state.Motion, parameters);
        }
        foreach (var sub in machine.StateMachines) CollectMachine(sub, parameters);
    }

    private void CollectMotion(Motion motion, AnimatorParameterSet parameters)
    {
        switch (motion)
        {
            // A clip used by several states is bound once. On later visits the guard fails and no
            // case matches, so nothing happens. Other motion types are passed over here too, and
            // CreateNode throws on them.
            case AnimationClip clip when !clipBindings.ContainsKey(clip):
            {
                var trackBones = new int[clip.Tracks.Count];
                for (var i = 0; i < trackBones.Length; i++) trackBones[i] = AddBone(clip.Tracks[i].Path);
                var curveChannels = new int[clip.FloatCurves.Count];
                for (var i = 0; i < curveChannels.Length; i++) curveChannels[i] = AddChannel(clip.FloatCurves[i], parameters);
                clipBindings[clip] = (trackBones, curveChannels);
                break;
            }
            case BlendTree tree:
                foreach (var child in tree.Children) CollectMotion(child.Motion, parameters);
                break;
        }
    }

    /// <summary>Writes the pose to the bones and the float channels to their targets.</summary>
    public void WritePose(AnimatorParameterSet parameters)
    {
        var pose = Pose;
        for (var i = 0; i < bones.Length; i++) bones[i].SetLocalPositionAndRotation(pose.Positions[i], pose.Rotations[i]);
        for (var c = 0; c < floatChannels.Length; c++)
        {
            // A channel the pose did not touch is left out, so its parameter or property keeps the
            // value it had.
            if (!pose.FloatTouched[c]) continue;
            var channel = floatChannels[c];
            if (channel.Parameter >= 0) parameters[channel.Parameter] = pose.FloatValues[c];
            else channel.Target!.SetAnimatedProperty(channel.Slot, pose.FloatValues[c]);
        }
    }

    public LayerRuntime[] CreateLayers(Animator animator, AnimatorParameterSet parameters)
    {
        var defs = animator.Controller!.Layers;
        var result = new LayerRuntime[defs.Count];
        for (var i = 0; i < defs.Count; i++)
        {
            var def = defs[i];
            var map = new Dictionary<AnimatorState, StateRuntime>();
            var list = new List<StateRuntime>();
            // All states of the layer, nested machines included, need their runtime before any
            // transition is resolved, since a transition may lead to a state listed later. The map
            // is per layer, which is how Resolve detects a destination in another layer.
            CreateStates(def.StateMachine, parameters, map, list);
            foreach (var (state, runtime) in map)
            {
                var transitions = new TransitionRuntime[state.Transitions.Count];
                for (var t = 0; t < transitions.Length; t++)
                    transitions[t] = Resolve(state.Transitions[t], map, parameters, state.StateMachine.Path + "." + state.Name);
                runtime.Transitions = transitions;
            }
            var any = new TransitionRuntime[def.StateMachine.AnyStateTransitions.Count];
            for (var t = 0; t < any.Length; t++)
                any[t] = Resolve(def.StateMachine.AnyStateTransitions[t], map, parameters, def.Name + ".AnyState");
            var entry = def.StateMachine.ResolveEntry();
            var layer = new LayerRuntime(animator, i, def, parameters, list.ToArray(), any, entry is null ? null : map[entry]);
            layer.Mask = MaskOf(def, null);
            result[i] = layer;
        }
        return result;
    }

    private void CreateStates(AnimatorStateMachine machine, AnimatorParameterSet parameters, Dictionary<AnimatorState, StateRuntime> map, List<StateRuntime> list)
    {
        foreach (var state in machine.States)
        {
            // -1 stands for no speed parameter. A name the controller lacks throws here, while the
            // layers are built, rather than during playback.
            var speedParameter = -1;
            if (!string.IsNullOrEmpty(state.SpeedParameter))
            {
                speedParameter = parameters.IndexOf(state.SpeedParameter);
                if (speedParameter < 0) throw new InvalidOperationException($"State {machine.Path}.{state.Name} uses speed parameter {state.SpeedParameter}, which the controller does not define.");
            }
            var runtime = new StateRuntime(state, machine.Path + "." + state.Name, state.Motion is null ? null : CreateNode(state.Motion, parameters), speedParameter);
            map[state] = runtime;
            list.Add(runtime);
        }
        foreach (var sub in machine.StateMachines) CreateStates(sub, parameters, map, list);
    }

    private MotionNode CreateNode(Motion motion, AnimatorParameterSet parameters)
    {
        switch (motion)
        {
            case AnimationClip clip:
                // The lookup relies on CollectMotion having visited the clip; a clip assigned to a
                // state after Create is not in the table and makes this throw.
                var (bonesOfClip, channelsOfClip) = clipBindings[clip];
                return new ClipNode(clip, bonesOfClip, channelsOfClip);
            case BlendTree tree:
                var children = new MotionNode[tree.Children.Count];
                for (var i = 0; i < children.Length; i++) children[i] = CreateNode(tree.Children[i].Motion, parameters);
                // -1 as the second index marks a tree without a ParameterY; a name that is given
                // must exist.
                return new BlendTreeNode(tree, children, BlendParameter(tree, tree.ParameterX, parameters), tree.ParameterY is null ? -1 : BlendParameter(tree, tree.ParameterY, parameters));
            default:
                throw new InvalidOperationException($"Unsupported motion type {motion.GetType().Name}.");
        }
    }

    private static int BlendParameter(BlendTree tree, string name, AnimatorParameterSet parameters)
    {
        var index = parameters.IndexOf(name);
        if (index < 0) throw new InvalidOperationException($"Blend tree {tree.Name} blends by parameter {name}, which the controller does not define.");
        return index;
    }

    private static TransitionRuntime Resolve(AnimatorStateTransition transition, Dictionary<AnimatorState, StateRuntime> map, AnimatorParameterSet parameters, string context)
    {
        // A transition to a state machine is settled here to that machine's entry state, so a
        // running layer deals only with states. An explicit destination state takes precedence.
        var target = transition.DestinationState ?? transition.DestinationStateMachine?.ResolveEntry()
            ?? throw new InvalidOperationException($"Transition in {context} leads to a state machine without states.");
        if (!map.TryGetValue(target, out var destination))
            throw new InvalidOperationException($"Transition in {context} leads to state {target.Name} of another layer.");
        return new TransitionRuntime(transition, destination, parameters, context);
    }
}
