/*
 * Supplies 35 component types that differ only by name, so that a registry can be filled with
 * enough ids for a bit set to need more than one word. RegisterAll hands them to TypeManager in
 * ascending order. The fixture calls it after registering five types of its own, which is why the
 * number in each name equals the id that the type receives. That match depends on the order of
 * calls alone; nothing in the types themselves stores an id.
 */
using Korin.Ecs;

namespace Ecs.Tests.Components;

/// <summary>Filler types that give the registry ids up to 40, so sets span two words.</summary>
public static class Numbered
{
    /// <summary>
    /// Sixth type to be registered, after Position, Velocity, Health, Linked and Popup, so its id
    /// is 6. The one field only gives the struct some data to carry.
    /// </summary>
    public struct C06 : IComponent
    {
        public int value;
    }

    public struct C07 : IComponent
    {
        public int value;
    }

    public struct C08 : IComponent
    {
        public int value;
    }

    public struct C09 : IComponent
    {
        public int value;
    }

    public struct C10 : IComponent
    {
        public int value;
    }

    public struct C11 : IComponent
    {
        public int value;
    }

    public struct C12 : IComponent
    {
        public int value;
    }

    public struct C13 : IComponent
    {
        public int value;
    }

    public struct C14 : IComponent
    {
        public int value;
    }

    public struct C15 : IComponent
    {
        public int value;
    }

    public struct C16 : IComponent
    {
        public int value;
    }

    public struct C17 : IComponent
    {
        public int value;
    }

    public struct C18 : IComponent
    {
        public int value;
    }

    public struct C19 : IComponent
    {
        public int value;
    }

    public struct C20 : IComponent
    {
        public int value;
    }

    public struct C21 : IComponent
    {
        public int value;
    }

    public struct C22 : IComponent
    {
        public int value;
    }

    public struct C23 : IComponent
    {
        public int value;
    }

    public struct C24 : IComponent
    {
        public int value;
    }

    public struct C25 : IComponent
    {
        public int value;
    }

    public struct C26 : IComponent
    {
        public int value;
    }

    public struct C27 : IComponent
    {
        public int value;
    }

    public struct C28 : IComponent
    {
        public int value;
    }

    public struct C29 : IComponent
    {
        public int value;
    }

    public struct C30 : IComponent
    {
        public int value;
    }

    public struct C31 : IComponent
    {
        public int value;
    }

    public struct C32 : IComponent
    {
        public int value;
    }

    public struct C33 : IComponent
    {
        public int value;
    }

    public struct C34 : IComponent
    {
        public int value;
    }

    public struct C35 : IComponent
    {
        public int value;
    }

    public struct C36 : IComponent
    {
        public int value;
    }

    public struct C37 : IComponent
    {
        public int value;
    }

    public struct C38 : IComponent
    {
        public int value;
    }

    public struct C39 : IComponent
    {
        public int value;
    }

    /// <summary>
    /// Last filler type, with id 40. The fixture registers TagComp straight after it as 41, so
    /// another filler type added here would move that id and also require a change to
    /// EcsFixture.RegisteredTypes.
    /// </summary>
    public struct C40 : IComponent
    {
        public int value;
    }

    /// <summary>
    /// Must run once, after the five named components and before TagComp. The fixture does this
    /// from its static constructor, which the runtime runs a single time per process.
    /// </summary>
    public static void RegisterAll()
    {
        // The order of these calls decides the ids. Swapping two lines swaps two ids, and leaving
        // one out shifts each later type down by one, so that C20, for example, would get 19.
        TypeManager.Register<C06>();
        TypeManager.Register<C07>();
        TypeManager.Register<C08>();
        TypeManager.Register<C09>();
        TypeManager.Register<C10>();
        TypeManager.Register<C11>();
        TypeManager.Register<C12>();
        TypeManager.Register<C13>();
        TypeManager.Register<C14>();
        TypeManager.Register<C15>();
        TypeManager.Register<C16>();
        TypeManager.Register<C17>();
        TypeManager.Register<C18>();
        TypeManager.Register<C19>();
        TypeManager.Register<C20>();
        TypeManager.Register<C21>();
        TypeManager.Register<C22>();
        TypeManager.Register<C23>();
        TypeManager.Register<C24>();
        TypeManager.Register<C25>();
        TypeManager.Register<C26>();
        TypeManager.Register<C27>();
        TypeManager.Register<C28>();
        TypeManager.Register<C29>();
        TypeManager.Register<C30>();
        TypeManager.Register<C31>();
        TypeManager.Register<C32>();
        TypeManager.Register<C33>();
        TypeManager.Register<C34>();
        TypeManager.Register<C35>();
        TypeManager.Register<C36>();
        TypeManager.Register<C37>();
        TypeManager.Register<C38>();
        TypeManager.Register<C39>();
        // Brings the total to 5 + 35 = 40 registered types.
        TypeManager.Register<C40>();
    }
}
