/*
 * Turns physics callbacks into a list of short strings, so that a test can attach this component,
 * step the engine and then count what its object heard. The 2D and 3D handlers write the same
 * words, and each entry names the other party of the contact. Enter callbacks also store the
 * contact's normal, point count and relative velocity for closer checks.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.PhysicsTests;

/// <summary>Records every physics callback its object receives, as "enter Ground", "trigger-exit Zone"...</summary>
public sealed class ContactLog : Behaviour,
    ICollisionEnter2DHandler, ICollisionStay2DHandler, ICollisionExit2DHandler,
    ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Kept in the order of arrival and never cleared here, so counts cover the whole life of the
    /// component.
    /// </summary>
    public readonly List<string> Events = new();
    /// <summary>
    /// This and the two fields below hold the latest enter only; a second contact overwrites them.
    /// They keep their default values until one arrives.
    /// </summary>
    public Vector3 EnterNormal;
    public int EnterContactCount;
    public Vector3 EnterRelativeVelocity;

    /// <summary>
    /// Compares the whole string, so "enter Ground" does not count "trigger-enter Ground".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);

    public void OnCollisionEnter2D(Collision2D c)
    {
        Events.Add("enter " + c.GameObject.Name);
        // 2D vectors are widened with a zero Z, so both kinds of physics share the same fields.
        EnterNormal = new Vector3(c.Normal, 0);
        EnterContactCount = c.ContactCount;
        EnterRelativeVelocity = new Vector3(c.RelativeVelocity, 0);
    }

    public void OnCollisionStay2D(Collision2D c) => Events.Add("stay " + c.GameObject.Name);
    public void OnCollisionExit2D(Collision2D c) => Events.Add("exit " + c.GameObject.Name);
    public void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger-enter " + other.Name);
    public void OnTriggerStay2D(Collider2D other) => Events.Add("trigger-stay " + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Events.Add("trigger-exit " + other.Name);

    public void OnCollisionEnter(Collision c)
    {
        Events.Add("enter " + c.GameObject.Name);
        EnterNormal = c.Normal;
        EnterContactCount = c.ContactCount;
        EnterRelativeVelocity = c.RelativeVelocity;
    }

    public void OnCollisionStay(Collision c) => Events.Add("stay " + c.GameObject.Name);
    public void OnCollisionExit(Collision c) => Events.Add("exit " + c.GameObject.Name);
    public void OnTriggerEnter(Collider other) => Events.Add("trigger-enter " + other.Name);
    public void OnTriggerStay(Collider other) => Events.Add("trigger-stay " + other.Name);
    public void OnTriggerExit(Collider other) => Events.Add("trigger-exit " + other.Name);
}
