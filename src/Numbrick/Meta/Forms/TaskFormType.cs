/*
 * Tells a task form payload's two kinds apart: task or challenge.
 */
namespace Numbrick.Meta;

public enum TaskFormType
{
    Task = 0,
    Challenge = 1,
}
