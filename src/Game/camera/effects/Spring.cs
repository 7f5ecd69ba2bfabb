namespace Game.Character.CameraEffects;

/// <summary>A damped spring stepped by semi-implicit Euler; <see cref="distance"/> is the displacement.</summary>
public sealed class Spring
{
    public float mass;
    public float distance;
    public float springConstant;
    public float damping;
    public float acceleration;
    public float velocity;
    public float springForce;

    public void Setup(float mass, float distance, float springStrength, float damping)
    {
        this.mass = mass;
        this.distance = distance;
        springConstant = springStrength;
        this.damping = damping;
        velocity = 0f;
    }

    public void AddForce(float force) => velocity += force;

    /// <summary>One step of <paramref name="timeStep"/> seconds; a spring without positive mass stays where it is.</summary>
    public float Calculate(float timeStep)
    {
        if (!(mass > 0f))
        {
            return distance;
        }
        springForce = -springConstant * distance - velocity * damping;
        acceleration = springForce / mass;
        velocity += timeStep * acceleration;
        distance += timeStep * velocity;
        return distance;
    }
}
