namespace PuzzleMuseum.Engine;

/// <summary>How a 2D body moves: by the solver (dynamic), only as told (kinematic), or not at all (static).</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>How <see cref="Rigidbody2D.AddForce"/> acts: spread over the next step (force) or at once (impulse: velocity change = impulse / mass).</summary>
public enum ForceMode2D { Force, Impulse }
