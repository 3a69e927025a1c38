/*
 * Checks that steady 2D and 3D physics allocates no managed memory once warmed up. One scene holds
 * a resting crate for each engine, plus a 2D trigger around the 2D crate, and StayCounter proves
 * that the stay callbacks really ran. Frames casts a ray in each engine and steps, first as
 * warm-up and then between two readings of the thread's allocation counter.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.PhysicsTests;

public class PhysicsAllocationTests : EngineTest
{
    /// <summary>
    /// The four handlers share one count and do nothing that allocates, so the callbacks add
    /// nothing to the measurement.
    /// </summary>
    sealed class StayCounter : Behaviour, ICollisionStay2DHandler, ICollisionStayHandler, ITriggerStay2DHandler, ITriggerStayHandler
    {
        public int Stays;
        public void OnCollisionStay2D(Collision2D collision) => Stays++;
        public void OnCollisionStay(Collision collision) => Stays++;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
        public void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void Resting_contacts_triggers_and_rays_allocate_nothing_per_step()
    {
        var ground2D = new GameObject("Ground2D");
        ground2D.Transform.Position = new Vector3(0, -0.5f, 0);
        ground2D.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var zone2D = new GameObject("Zone2D");
        var zone = zone2D.AddComponent<CircleCollider2D>();
        zone.IsTrigger = true;
        // A circle of radius 2 at the origin covers the crate at y = 0.5, so the 2D crate gets
        // trigger stays besides its ground contact.
        zone.Radius = 2;
        var crate2D = new GameObject("Crate2D");
        crate2D.Transform.Position = new Vector3(0, 0.5f, 0);
        crate2D.AddComponent<BoxCollider2D>();
        crate2D.AddComponent<Rigidbody2D>();
        var counter2D = crate2D.AddComponent<StayCounter>();

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 10);
        ground.Transform.LocalScale = new Vector3(10, 1, 10);
        ground.AddComponent<BoxCollider>();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 10);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().AngularDrag = 0;
        var counter = crate.AddComponent<StayCounter>();

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY);
                Physics.Raycast(new Vector3(0, 5, 10), -Vector3.UnitY, out _);
                Step();
            }
        }

        // Buffers and other first-use allocations are made here, ahead of the first reading.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The counts include the warm-up, 130 frames in all. A limit above 130 needs both the
        // contact and the trigger to report. The message strings are built after the second
        // reading, so they do not count.
        Assert.True(counter2D.Stays > 150, $"2D stays {counter2D.Stays}");
        Assert.True(counter.Stays > 30, $"3D stays {counter.Stays}");
        Assert.Equal(0, allocated);
    }
}
