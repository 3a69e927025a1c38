namespace PuzzleMuseum.Engine;

// Callbacks of 3D physics for behaviours on a collider's object or on its body's object.
// They run after the fixed step that found the contact, in a stable order, never inside the solver.

public interface ICollisionEnterHandler { void OnCollisionEnter(Collision collision); }

public interface ICollisionStayHandler { void OnCollisionStay(Collision collision); }

public interface ICollisionExitHandler { void OnCollisionExit(Collision collision); }

public interface ITriggerEnterHandler { void OnTriggerEnter(Collider other); }

public interface ITriggerStayHandler { void OnTriggerStay(Collider other); }

public interface ITriggerExitHandler { void OnTriggerExit(Collider other); }
