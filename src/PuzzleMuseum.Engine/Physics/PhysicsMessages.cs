namespace PuzzleMuseum.Engine;

/// <summary>
/// Delivers contact and trigger callbacks to the enabled behaviours of a collider's object and,
/// when its body sits on another object, of that object too. A throwing handler is reported and
/// the others still run.
/// </summary>
internal static class PhysicsMessages
{
    public static void Send<TArg>(GameObject colliderObject, GameObject? bodyObject, ContactPhase phase, TArg arg,
        Action<Behaviour, ContactPhase, TArg> deliver)
    {
        SendTo(colliderObject, phase, arg, deliver);
        if (bodyObject != null && !ReferenceEquals(bodyObject, colliderObject)) SendTo(bodyObject, phase, arg, deliver);
    }

    static void SendTo<TArg>(GameObject target, ContactPhase phase, TArg arg, Action<Behaviour, ContactPhase, TArg> deliver)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                deliver(b, phase, arg);
            }
            catch (Exception e)
            {
                Runtime.Report(e, $"{phase} callback of {b.GetType().Name} on '{b.Name}'");
            }
        }
    }
}
