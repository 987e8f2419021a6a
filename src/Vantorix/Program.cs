/*
 * Passes the arguments to GameProgram.Run and exits with its status.
 */
using Vantorix;

return GameProgram.Run(args);
