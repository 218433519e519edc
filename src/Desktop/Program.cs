/*
 * Passes the arguments to CommandLine.Run and exits with its result.
 */
using Ironlark.Desktop;

return CommandLine.Run(args);
