namespace Platform;

/// <summary>The stored form of an animation controller: parameters, and layers of states naming the motions they play.</summary>
public sealed class AnimatorControllerFile
{
    public string name = "";
    public List<Parameter> parameters = new();
    public List<Layer> layers = new();

    public sealed class Parameter
    {
        public string name = "";
        /// <summary>"Float", "Int" or "Bool".</summary>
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
    }

    public sealed class Blend
    {
        public string parameter = "";
        public List<Child> children = new();
    }

    public sealed class Child
    {
        public string motion = "";
        public float threshold;
    }
}
