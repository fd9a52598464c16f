# Sourced by ./play and ./playtest: builds what they start when a file that its build reads has changed since the last
# good build. Asking the build whether anything changed takes seconds; listing the files takes a glance.

build_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# The files that the builds read, and the scripts that say how to build. Anything else in the tree (a picture that a
# script saved, a note, the tests) is not looked at. Further arguments go to find, which must print.
build_inputs() {
  local root=$build_root
  find "$root" \( -path "$root/artifacts" -o -path "$root/.git" -o -path "$root/tests" \) -prune -o -type f \
    \( -path "$root/assets/*" -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' \
    -o -name .editorconfig -o -path "$root/play" -o -path "$root/playtest" -o -path "$root/tools/build-if-changed.sh" \) \
    "$@"
}

# restored_packages_cached ASSETS: whether the package cache holds every package that the restore noted in ASSETS, the
# ones the project uses and those that its build downloads (the runtime and the compiler that compiles ahead), so that
# the next restore fetches none. Packages pinned for other projects, such as the tests', do not count.
restored_packages_cached() {
  local cache=${NUGET_PACKAGES:-$HOME/.nuget/packages} line name=''
  local path='"path": "([^"]+)"' named='"name": "([^"]+)"' version='"version": "\[([^],]+)'
  while IFS= read -r line || [[ -n $line ]]; do
    if [[ $line =~ $named ]]; then
      name=${BASH_REMATCH[1]}
    elif [[ -n $name && $line =~ $version ]]; then
      [[ -d $cache/${name,,}/${BASH_REMATCH[1]} ]] || return 1
      name=''
    elif [[ $line =~ $path && ${BASH_REMATCH[1]} != *proj ]]; then
      [[ -d $cache/${BASH_REMATCH[1]} ]] || return 1
    fi
  done <"$1"
}

# build_if_changed STAMP BUILT WHAT PROJECT COMMAND...: runs COMMAND, which builds BUILT from PROJECT, unless BUILT is
# there and the files that the build reads are the ones that STAMP lists, none newer than it. WHAT names it for the
# message. A failed build leaves the stamp of the last good one, so the next start builds again.
build_if_changed() {
  local stamp=$1 built=$2 what=$3 project=$4
  shift 4
  local inputs
  inputs=$(build_inputs -print | LC_ALL=C sort)
  # The list shows a file added or removed; a folder's time would also change for a file that no build reads.
  if [[ -f $stamp && -f $built && $inputs == "$(<"$stamp")" && -z $(build_inputs -newer "$stamp" -print -quit) ]]; then
    return 0
  fi

  # The restore notes what it took in project.assets.json, and fetches again for a project that has none, after the
  # pinned packages have changed, or when the package cache lacks one that it took (a new or emptied NUGET_PACKAGES).
  local restored=$build_root/artifacts/obj/$project/project.assets.json since=$stamp
  [[ -f $stamp ]] || since=$restored
  if [[ ! -f $restored || $build_root/Directory.Packages.props -nt $since ]] || ! restored_packages_cached "$restored"; then
    echo "Building $what; it first fetches its packages, which takes a minute or more." >&2
  else
    echo "Building $what." >&2
  fi

  mkdir -p "$(dirname "$stamp")"
  # Written before building, so that a file saved during the build counts as changed the next time.
  local started log
  started=$(mktemp "$stamp.XXXXXX")
  echo "$inputs" >"$started"
  log=$("$@" </dev/null) || { rm -f "$started"; echo "$log" >&2; return 1; }
  mv "$started" "$stamp"
}
