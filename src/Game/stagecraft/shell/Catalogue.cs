using System.Reflection;
using System.Runtime.ExceptionServices;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Offers a node class as a template of this name. A panel is "UIPrefab/" and its class's name without it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
sealed class TemplateAttribute(string name) : System.Attribute
{
    public string Name => name;
}

/// <summary>Offers a node class as a scene, which <c>./play --scene</c> can open.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class SceneAttribute(string name) : System.Attribute
{
    public string Name => name;
}

/// <summary>Finds the panels, templates and scenes, so that adding one touches no list.</summary>
static class Catalogue
{
    public static void Register(Assembly assembly, Stage stage)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Node))))
        {
            Node Make() => New(type);

            if (type.IsSubclassOf(typeof(UIBase)))
                stage.Templates.Register(UIManager.TemplateFolder + type.Name, Make);
            foreach (var template in type.GetCustomAttributes<TemplateAttribute>())
                stage.Templates.Register(template.Name, Make);
            if (type.GetCustomAttribute<SceneAttribute>() is { } scene)
                stage.Scenes.Register(scene.Name, Make);
        }
    }

    /// <summary>
    /// A node made by its class's constructor, as compiled ahead. A constructor invoked through reflection has a stub
    /// compiled for it on its second call, and again whenever the collector has let go of what reflection knows of
    /// its class: a panel opened again waited for the compiler.
    /// </summary>
    static Node New(Type type)
    {
        try
        {
            return (Node)Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } fault)
        {
            ExceptionDispatchInfo.Throw(fault);
            throw;
        }
    }
}
