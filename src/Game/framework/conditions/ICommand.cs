/*
 * An action with an undo; ConditionResult calls only Execute.
 */
namespace Nimbrel.Common.Api;

public interface ICommand
{
    void Execute();
    void Undo();
}
