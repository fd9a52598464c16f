# Sourced by ./test and tools/run-tests: a folder of the run's own for what it and the programs that it starts keep
# for a while, removed when the run ends, however it ends; so that a run leaves nothing in the temporary folder.

# own_temporary_folder PREFIX: makes the folder, names it in $own, points TMPDIR at a folder within it, and removes it
# when the script ends. Modes that a test shut are opened first, or the folders within could not be removed. What
# builds in it must start no build server, which would outlive the run and keep its files in a folder that is gone.
own_temporary_folder() {
  own=$(mktemp -d "${TMPDIR:-/tmp}/$1.XXXXXX")
  trap 'chmod -R u+rwx "$own" 2>/dev/null || true; rm -rf "$own"' EXIT
  mkdir "$own/tmp"
  export TMPDIR=$own/tmp
}
