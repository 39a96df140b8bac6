namespace Orvalis.Core;

/// <summary>At most one running command of the class: starting another returns the running one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public class SingletoneAttribute : Attribute;

[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public class ComponentCommandScopeAttribute(bool isApplication) : Attribute
{
    public readonly bool IsApplication = isApplication;
}

public class ComponentCommandScopeApplicationAttribute() : ComponentCommandScopeAttribute(true);

public class ComponentCommandScopeSceneAttribute() : ComponentCommandScopeAttribute(false);

/// <summary>Runs at a command's start, before the command's own start hook.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public class ComponentCommandTriggerAttribute : Attribute
{
    public virtual void OnCommandStart(ComponentCommand command, object[] args)
    {
    }
}

[AttributeUsage(AttributeTargets.Class)]
public class ComponentCommandCache : Attribute;

public enum CommandScope
{
    Application = 0,
    Scene = 1,
    SceneObject = 2,
}

public interface ICommand
{
    void OnStart(object[] args);
}
