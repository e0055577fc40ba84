namespace Engine.Particles;

/// <summary>What an emitter does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing: the object stays.</summary>
    None,

    /// <summary>The emitter's object is destroyed.</summary>
    Destroy,
}
