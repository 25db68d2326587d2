/*
 * Lets Container register a binding's factory under a Type value, and returns the builder for
 * Configure to complete.
 */
using Autofac;
using Autofac.Builder;

namespace Velmora.Engine.Containers;

/// <summary>Registration by a type that is known only at run time.</summary>
internal static class RegistrationExtensions
{
    public static IRegistrationBuilder<object, SimpleActivatorData, SingleRegistrationStyle> RegisterFactory(
        this ContainerBuilder builder,
        Type type,
        Func<object> make
    )
    {
        var registration = RegistrationBuilder.ForDelegate(type, (_, _) => make());
        // Deferred until the registry is built, so that services, sharing and handlers set after
        // this returns still count.
        registration.RegistrationData.DeferredCallback = builder.RegisterCallback(registry =>
            RegistrationBuilder.RegisterSingleComponent(registry, registration)
        );
        return registration;
    }
}
