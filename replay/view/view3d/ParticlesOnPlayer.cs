using Platform;
using Platform.Rendering;

namespace Pelko;

/// <summary>The tactic effects above a footballer: one particle effect per <see cref="TacticEffect"/>, found by name.</summary>
public class ParticlesOnPlayer : MonoBehaviour
{
    /// <summary>Entry i belongs to the effect of value i; a missing effect object keeps its place empty, so that the
    /// others are not moved down onto the wrong values.</summary>
    public readonly List<ParticleSystem?> particleList = new();

    /// <summary>Finds the effect object of each value, in order, below this object.</summary>
    public void Init(TacticEffect[] enumArray)
    {
        foreach (var value in enumArray)
        {
            string name = value.ToString();
            var effect = transform.Find(name)?.gameObject.GetComponent<ParticleSystem>();
            if (effect == null) Debug.LogError("Can not find particle corresponding to " + name);
            particleList.Add(effect);
        }
    }

    /// <summary>Plays the effect of a value; singly, every other playing effect of the set stops first.</summary>
    public void Play(int indexOfEnum, bool isSingly)
    {
        if (indexOfEnum < 0 || indexOfEnum >= particleList.Count)
        {
            Debug.LogError("Out of range of particleList");
            return;
        }
        var chosen = particleList[indexOfEnum];
        if (isSingly)
        {
            foreach (var effect in particleList)
                if (effect != null && effect.isPlaying) effect.Stop();
        }
        else if (chosen != null && chosen.isPlaying) chosen.Stop();
        chosen?.Play();
    }
}
