namespace PuzzleMuseum.Engine;

// Callbacks of 2D physics for behaviours on a collider's object or on its body's object.
// They run after the fixed step that found the contact, in a stable order, never inside the solver.

public interface ICollisionEnter2DHandler { void OnCollisionEnter2D(Collision2D collision); }

public interface ICollisionStay2DHandler { void OnCollisionStay2D(Collision2D collision); }

public interface ICollisionExit2DHandler { void OnCollisionExit2D(Collision2D collision); }

public interface ITriggerEnter2DHandler { void OnTriggerEnter2D(Collider2D other); }

public interface ITriggerStay2DHandler { void OnTriggerStay2D(Collider2D other); }

public interface ITriggerExit2DHandler { void OnTriggerExit2D(Collider2D other); }
