namespace Engine.Animation;

/// <summary>Look-at weights of one frame (each 0..1).</summary>
internal readonly record struct LookAtWeights(float Weight, float Body, float Head, float Eyes, float Clamp);
