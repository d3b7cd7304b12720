using System.Text.Json.Serialization;

namespace Platform;

/// <summary>The stored form of an animation controller: parameters, and layers of states naming the motions they play.</summary>
public sealed class AnimatorControllerFile
{
    public string name = "";
    public List<Parameter> parameters = new();
    public List<Layer> layers = new();
    /// <summary>The bone of each body part a target matching may move ("LeftHand": "Bip001 L Hand"); none for the root.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, string>? bodyParts;

    public sealed class Parameter
    {
        public string name = "";
        /// <summary>"Float", "Int", "Bool" or "Trigger".</summary>
        public string type = "Float";
        public float defaultValue;
    }

    public sealed class Layer
    {
        public string name = "";
        public string defaultState = "";
        /// <summary>The bones the layer moves; null or empty for all.</summary>
        public List<string>? mask;
        public List<State> states = new();
        /// <summary>Transitions taken from whatever state plays, when their trigger is set.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public List<Transition>? anyState;
    }

    public sealed class State
    {
        public string name = "";
        /// <summary>The motion played; empty for a state that poses nothing.</summary>
        public string motion = "";
        /// <summary>A blend of motions instead of one motion.</summary>
        public Blend? blend;
        /// <summary>Seconds of one play (0: the motion's own length).</summary>
        public float length;
        public bool loop;
        /// <summary>Motion plays per play of the state.</summary>
        public float cycles = 1f;
        /// <summary>Pairs [state time, motion time], shares of a play, that the state's time passes through.</summary>
        public List<float[]>? warp;
        /// <summary>Transitions out of this state.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public List<Transition>? transitions;
    }

    /// <summary>A move to another state: when its trigger is set (and taken), or once the state has played to its exit time.</summary>
    public sealed class Transition
    {
        public string to = "";
        /// <summary>The trigger (or bool) parameter that must be set; empty for none.</summary>
        public string trigger = "";
        /// <summary>Normalised time after which the transition may be taken; negative for none.</summary>
        public float exitTime = -1f;
        /// <summary>Length of the cross-fade as a share of the target state's length.</summary>
        public float duration = 0.1f;
    }

    public sealed class Blend
    {
        public string parameter = "";
        public List<Child> children = new();
    }

    public sealed class Child
    {
        public string motion = "";
        /// <summary>A blend of its own in place of the motion, steered by another parameter.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public Blend? blend;
        public float threshold;
    }
}
