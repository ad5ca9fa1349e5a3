namespace Tool;

/// <summary>A sub-command of <c>./tool</c>. Every class that implements this is found by itself.</summary>
public interface IToolCommand
{
    Command Create();
}
